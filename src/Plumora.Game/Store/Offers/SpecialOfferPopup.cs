namespace Plumora.Game.Store;

/// <summary>The gem sale. Offers are switched off, so it is never due.</summary>
public sealed class SpecialOfferPopup : Component
{
    public LoadingPanel? loadingPanel;

    public static bool IsRightTimeForShowingPopup() => false;
}
