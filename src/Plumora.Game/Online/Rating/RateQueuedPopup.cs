namespace Plumora.Game.Online;

/// <summary>The rating request of the start-up queue. Rating requests are switched off, so it passes its turn.</summary>
public sealed class RateQueuedPopup : QueuedPopup
{
    public override void ShowPopup() => Dismiss(true);

    public override void Dismiss(bool isInstant) => OnDismiss(isInstant);

    public override QueuedPopupType MyType() => QueuedPopupType.kRatePopup;
}
