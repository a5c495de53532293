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
        Walk = [PrizeWheelWalk.HoldMap, PrizeWheelWalk.Tutorial],
        Purchased = PrizeWheelDoublerPopup.OnPurchased,
        HoldsThanks = IsWheelOpen,
        Products =
        [
            ProductCatalogue.Product("SpinWheelPrize", 0.99m, "LuckySpin_Title"),
            ProductCatalogue.Product("prizewheeldoubler", 4.99m, "WheelDoubler_Title"),
        ],
        MapShown = PutTutorialAway,
        MapIcons = [MapLevelIconPlacer.PrizeWheelIcon],
        Button = new(RightSideUIEnum.SpinWheel, static () => SideButtons.Button(RightSideUIEnum.SpinWheel, "Icons/gift"), Pressed: PrizeWheelButton.Pressed),
        MapCompleted = PrizeWheelButton.FreeSpinForMap,
        GemSpin = static () => Templates.Create(FortuneWheelManager.GemFreeSpinTemplate).Named("GemsLuckySpinPopup"),
        SignIn = PrizeWheelSignIn.Steps,
    };

    /// <summary>
    /// A purchase made from the prize wheel is thanked for once that wheel is closed: the thank-you leads to a gem wheel of its own,
    /// which would otherwise turn on top of the first.
    /// </summary>
    private static bool IsWheelOpen() =>
        Scene.FindAll<FortuneWheelManager>().Any(wheel => wheel.Exists() && wheel.Node.ActiveInHierarchy && !wheel.IsGemFreeSpin);

    /// <summary>
    /// The wheel's tutorial counts as shown from the moment it comes up, which can fall inside the map's delay after a lost level.
    /// Hiding the canvas then would take the tutorial, its spin button and the right column away but leave the map locked.
    /// </summary>
    private static void PutTutorialAway()
    {
        var game = InitScript.Instance;
        var isWheelTutorialUp = game.CanvasPell.Find(nameof(SpinWheelTutorial))?.Active == true;
        if (game.IsSpinWheelTutorialShown() && LevelManager.THIS.LevelsMap.Active && !isWheelTutorialUp) game.DisableCanvasPell();
    }
}
