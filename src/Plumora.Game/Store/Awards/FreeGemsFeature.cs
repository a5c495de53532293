namespace Plumora.Game.Store;

/// <summary>The free gems after a lost level: its hooks on the core.</summary>
internal static class FreeGemsFeature
{
    public static Feature Door => new("Free gems after a lost level")
    {
        SettingsReady = static () => FreeGemsControllerOnLvLFailed.SharedInstance().OnDefaultDataDownloadedCompleted(),
        Settings = FreeGemsSettings.Blocks,
        LostPopup = new() { InPlace = OfferForSigningIn },
    };

    /// <summary>
    /// Gems for signing in, offered in place of the failed popup while the offer's window allows it and until the first sign-in's
    /// reward is settled: after that a sign-in pays nothing here, and the player goes on to the failed popup.
    /// </summary>
    private static bool OfferForSigningIn()
    {
        var offer = FreeGemsControllerOnLvLFailed.SharedInstance();
        if (FacebookPopup.IsRewardSettled || !offer.CanShowFBPopupOnLvLFailed()) return false;
        offer.ShowFBPopupOnLvLFailed();
        return true;
    }
}
