namespace Plumora.Game.Store;

/// <summary>The lives' hooks on the core.</summary>
internal static class LivesFeature
{
    public static Feature Door => new("Lives")
    {
        Settings = LivesSettings.Blocks,
        SettingsRead = LivesTimeManager.OnSettingsRead,
        Scene =
        [
            new(SceneStage.Managers, 80, static scene => scene.InitScript.livesTimeManager = scene.Managers.Add(new LivesTimeManager())),
            new(SceneStage.TopBar, 10, AddCountdown),
        ],
        QueuedPopups = [new(UnlimitedLivesSpecialOfferQueuedPopup.Template, 40), new(UnlimitedLivesQueuedPopup.Template, 50)],
        // A survey for lives may be offered in place of the shop.
        LivesShop = static () => PollfishSurveyController.SharedController().ShowPollfishRefilLivesOfferPopup(),
    };

    /// <summary>The countdown to the next life writes over the top bar's label for it.</summary>
    private static void AddCountdown(GameScene scene) =>
        scene.CanvasMap.Require<MapUIController>().topUI?.livesTimerText.Node.Add(new LivesTimerText());
}
