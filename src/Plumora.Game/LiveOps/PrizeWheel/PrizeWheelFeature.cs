namespace Plumora.Game.LiveOps;

/// <summary>The prize wheel's hooks on the core.</summary>
internal static class PrizeWheelFeature
{
    public static Feature Door => new("Prize wheel")
    {
        SettingsReady = FortuneWheelManager.OnDefaultDataDownloadComplete,
        Paused = FortuneWheelManager.OnAppPaused,
        Quit = static () => FortuneWheelManager.OnAppPaused(true),
        Purchased = PrizeWheelDoublerPopup.OnPurchased,
        Button = new(RightSideUIEnum.SpinWheel, static () => SideButtons.Button(RightSideUIEnum.SpinWheel, "Icons/gift")),
    };
}
