namespace Plumora.Game.Store;

/// <summary>Explains how to remove ads. Ads are switched off, so it goes away at once.</summary>
public sealed class NoAdsInfoPopup : Component
{
    public void Init(bool isForced, Action<bool>? onDismiss)
    {
        Guard.Run(onDismiss, false);
        Node.Destroy();
    }
}
