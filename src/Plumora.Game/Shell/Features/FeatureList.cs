namespace Plumora.Game.Shell;

/// <summary>
/// Every feature that the core starts once the settings are ready, in the order in which they start. A new feature is a
/// line here and a folder of its own.
/// </summary>
internal static class FeatureList
{
    public static IEnumerable<Feature> Create()
    {
        yield return new("Treasure hunt")
        {
            SettingsReady = static () => MiniChallengesController.SharedController().OnSettingsReady(),
            Paused = static paused => MiniChallengesController.SharedController().OnApplicationPause(paused),
            Quit = static () => MiniChallengesController.SharedController().OnApplicationQuit(),
        };
        yield return new("Mini level-up challenge")
        {
            SettingsReady = static () => MiniLevelUpChallenge.SharedController().OnDataDownloadCompleted(),
            Paused = static paused => MiniLevelUpChallenge.SharedController().OnApplicationPause(paused),
            Quit = static () => MiniLevelUpChallenge.SharedController().OnApplicationQuit(),
        };
        yield return new("Star tournament")
        {
            SettingsReady = static () => StarTournamentController.instance.Init(),
            Second = static () => StarTournamentController.instance.OnSecond(),
            Paused = static paused => StarTournamentController.instance.OnPause(paused),
            Quit = static () => StarTournamentController.instance.OnQuit(),
        };
        yield return new("Gift boxes")
        {
            SettingsReady = static () => InitScript.Instance.giftBoxPopUpManager.OnSettingsReady(),
            Paused = static _ => InitScript.Instance.giftBoxPopUpManager.CheckSoon(),
            Quit = static () => InitScript.Instance.giftBoxPopUpManager.CheckLevelupChallenge(),
        };
        yield return new("Tutorial character") { SettingsReady = static () => TutorialCharacterDownloader.SharedInstance().OnDefaultDataDownloadCompleted() };
        yield return new("Notification pictures") { SettingsReady = static () => NotificationImagesDownloader.SharedInstance.OnDefaultDataDownloadCompleted() };
        yield return new("Animation speeds") { SettingsReady = static () => AnimationSpeedController.SharedInstance?.OnDefaultDataDownloadedCompleted() };
        yield return new("Level rush")
        {
            SettingsReady = static () => LevelRushController.SharedInstance().OnSettingsReady(),
            Paused = static paused => LevelRushController.SharedInstance().OnApplicationPause(paused),
            Quit = static () => LevelRushController.SharedInstance().OnApplicationQuit(),
        };
        yield return new("Special offers") { SettingsReady = static () => SpecialOfferWaterfall.sharedInstance?.OnDefaultDataDownloadCompleted() };
        yield return new("Free gems after a lost level") { SettingsReady = static () => FreeGemsControllerOnLvLFailed.SharedInstance().OnDefaultDataDownloadedCompleted() };
        yield return new("Starter pack") { SettingsReady = StarterPackController.OnDefaultDataDownloadCompleted };
        yield return new("Review reward")
        {
            SettingsReady = static () => ReviewRewardController.SharedInstance().OnDataDownloadedCompleted(),
            Paused = static paused => ReviewRewardController.SharedInstance().OnApplicationPause(paused),
        };
        yield return new("Notifications") { SettingsReady = static () => NotificationsController.SharedController().OnDefaultDataDownloadCompleted() };
        yield return new("Map side buttons") { SettingsReady = static () => MapUIController.SharedController()?.SetUIIConsOnMap() };
        yield return new("Player picture")
        {
            SettingsReady = static () =>
            {
                if (!ServerController.SharedController().IsLoggedIn()) InitScript.Instance.SetDummySpritePlayerIcon();
            },
        };
        yield return new("Game volume") { SettingsReady = static () => InitScript.Instance.SetGameVolume() };
        yield return new("Prize wheel")
        {
            SettingsReady = FortuneWheelManager.OnDefaultDataDownloadComplete,
            Paused = FortuneWheelManager.OnAppPaused,
            Quit = static () => FortuneWheelManager.OnAppPaused(true),
            Purchased = PrizeWheelDoublerPopup.OnPurchased,
        };
        yield return new("Welcome gift")
        {
            SettingsReady = static () =>
            {
                FortuneWheelManager.PayGemSpinCutShort();
                FreeCurrencyTutorial.OnDefaultDataDownloadComplete();
                FreeCurrencyTutorial.ThankAgainIfOwed();
            },
        };
        yield return new("Gem safe")
        {
            SettingsReady = BreakSafeController.OnDefaultDataDownloadComplete,
            Purchased = BreakSafeController.OnPurchased,
        };
        yield return new("Comeback award") { Paused = InActiveAwardController.OnPause, Quit = InActiveAwardController.SetLastOpenTime };
        yield return new("Adverts") { SettingsReady = AdController.StartInterstitialNetwork };
        yield return new("Paid surveys") { SettingsReady = static () => PollfishSurveyController.SharedController() };
        yield return new("Star chest") { SettingsReady = static () => StarChestController.SharedController().OnDefaultDataDownloadComplete() };
        yield return new("Live events") { SettingsReady = static () => LiveEventsController.SharedController().OnSettingsReady() };
    }
}
