/*
 * Supplies the list that Features.All builds on first use and keeps, which the hooks then walk
 * from top to bottom. Position matters beyond the start: where a query takes the first answer,
 * such as the gem store or an offer of lives, the earlier entry wins, and steps with equal orders
 * keep this sequence because OrderBy is stable. The entries created here set only SettingsReady,
 * so the other hooks pass them by.
 */
namespace Plumora.Game.Shell;

/// <summary>
/// Every feature that the core starts once the settings are ready, in the order in which they start. A new feature is a
/// line here and a folder of its own, whose declaration holds its hooks; the entries written out here belong to the core.
/// </summary>
internal static class FeatureList
{
    /// <summary>
    /// An iterator: no Door is read until the result is enumerated, and enumerating it again would
    /// create the core's entries anew.
    /// </summary>
    public static IEnumerable<Feature> Create()
    {
        yield return TreasureHuntFeature.Door;
        yield return MiniLevelUpFeature.Door;
        yield return StarTournamentFeature.Door;
        yield return GiftBoxesFeature.Door;
        yield return new("Tutorial character") { SettingsReady = static () => TutorialCharacterDownloader.SharedInstance().OnDefaultDataDownloadCompleted() };
        yield return new("Notification pictures") { SettingsReady = static () => NotificationImagesDownloader.SharedInstance.OnDefaultDataDownloadCompleted() };
        // Without a shared controller the call is skipped.
        yield return new("Animation speeds") { SettingsReady = static () => AnimationSpeedController.SharedInstance?.OnDefaultDataDownloadedCompleted() };
        yield return LevelRushFeature.Door;
        yield return SpecialOffersFeature.Door;
        yield return FreeGemsFeature.Door;
        yield return StarterPackFeature.Door;
        yield return new("Review reward") { SettingsReady = static () => ReviewRewardController.SharedInstance().OnDataDownloadedCompleted() };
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
        yield return PrizeWheelFeature.Door;
        yield return new("Welcome gift")
        {
            SettingsReady = static () =>
            {
                // The three calls share one hook, so a throw in one skips those after it, while
                // the features further down still hear.
                FortuneWheelManager.PayGemSpinCutShort();
                FreeCurrencyTutorial.OnDefaultDataDownloadComplete();
                FreeCurrencyTutorial.ThankAgainIfOwed();
            },
        };
        yield return BreakSafeFeature.Door;
        yield return ComebackAwardFeature.Door;
        yield return DailyBonusFeature.Door;
        yield return AdvertsFeature.Door;
        yield return PaidSurveysFeature.Door;
        yield return StarChestFeature.Door;
        yield return LiveEventsFeature.Door;
        yield return LivesFeature.Door;
        yield return GemStoreFeature.Door;
    }
}
