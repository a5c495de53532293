namespace Plumora.Game.LiveOps;

/// <summary>The prize wheel's hooks on the core.</summary>
internal static class PrizeWheelFeature
{
    public static Feature Door => new("Prize wheel")
    {
        SettingsReady = FortuneWheelManager.OnDefaultDataDownloadComplete,
        Settings = PrizeWheelSettings.Blocks,
        SettingsRead = CheckFreeSpinStatus.OnSettingsRead,
        Paused = FortuneWheelManager.OnAppPaused,
        Quit = static () => FortuneWheelManager.OnAppPaused(true),
        Purchased = PrizeWheelDoublerPopup.OnPurchased,
        Products =
        [
            ProductCatalogue.Product("SpinWheelPrize", 0.99m, "LuckySpin_Title"),
            ProductCatalogue.Product("prizewheeldoubler", 4.99m, "WheelDoubler_Title"),
        ],
    };
}
