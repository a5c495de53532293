namespace Plumora.Game.Online;

/// <summary>The rating request of the start-up queue: the same popup as after a won level, paced by the same count.</summary>
public sealed class RateQueuedPopup : QueuedPopup
{
    public const string Template = "Popups/RateQueuedPopup";

    /// <summary>The popup covers its canvas and a little more, so no edge of the game shows past its dimmer.</summary>
    private const float Overhang = 5;

    public override void ShowPopup()
    {
        Node.Stretch(-Overhang);
        Node.FindDeep("Message")?.Require<Label>().Text = DefaultData.SharedData().GetRatePopUpText();
        if (DefaultData.SharedData().ShowRatePopUpAfterLevel >= Prefs.GetInt("OpenLevel") || !RatePopupFrequencyController.IsTimeToShowRatePopup())
        {
            Dismiss(true);
            return;
        }

        Node.Active = true;
        RatePopupFrequencyController.IncrementShowCountForRatePopup();
    }

    public override void Dismiss(bool isInstant)
    {
        OnDismiss(isInstant);
        Node.Destroy();
    }

    public override QueuedPopupType MyType() => QueuedPopupType.kRatePopup;

    [Template(Template)]
    private static Node Build() => Templates.Create(RatePopup.Template).With(new RateQueuedPopup());
}
