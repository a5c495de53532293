namespace Plumora.Game.Map;

// The end of a map, and the popups and rewards that wait for the map to be on screen.
public sealed partial class LevelsMap
{
    private const string mapCompletionPrefs = "pnv&!$%^)_";

    private static int FreeCurrencyLevel => DefaultData.SharedData().freeCurrencyInfoObj.AppearBeforeLevel;

    /// <summary>The welcome gift shows on the map now, its level being the next one and the gift not given.</summary>
    internal static bool IsFreeCurrencyTutorialDue =>
        GetMaximumUnlockedLevel() + 1 == FreeCurrencyLevel && !InitScript.Instance.IsFreeCurrencyTutorialShown();

    /// <summary>Celebrates a map whose last level has just been won, once. The callback is told whether it did.</summary>
    public void CheckMapCompletionCelebration(Action<bool> callback)
    {
        var (level, map, info) = (LevelManager.THIS.currentLevel, FindEnvirenmentNumber(), Node.Require<MapsLevelsInfo>());
        var isPastList = level > info.mapStartingLevels[^1];
        var endsMap = isPastList ? level == MapLevelInfoPicker.LevelsPerMap * map + 1 : info.mapStartingLevels.Contains(level);
        var isDue = endsMap && Prefs.GetInt(mapCompletionPrefs + map) != 1;
        if (isDue && isPastList && Updater.GetLastDownloadedMapNumber() >= map) UpdateItemsForNextMap();
        if (!isDue || GetStars(level) == 0)
        {
            callback(false);
            return;
        }

        Run(info.PlayMapCompletedCeleberations(() =>
        {
            SetMapCompletedPrefs(map);
            callback(true);
        }));
    }

    /// <summary>Counts the first maps as celebrated.</summary>
    public void SetMapComptitionsPrefsOnFBLogin(int mapCount)
    {
        for (var map = 1; map <= mapCount; map++) SetMapCompletedPrefs(map);
    }

    public void OnQueuedPopUpsShownCompleted(bool success)
    {
        if (!success) return;
        queuedPopupManager?.OnQueuedPopUpsShown -= OnQueuedPopUpsShownCompleted;
        SetFreeCurrencyTutorial();
        Features.Walk(WalkStop.PopupsAnswered, LevelManager.THIS.currentLevel, () =>
        {
            ShowWelcomeGiftIfDue();
            SchedulePopUp();
        });
    }

    /// <summary>
    /// Shows the welcome gift on the map if its level is the next one and it was not given. The walk after a win shows it on the
    /// way to that level, but a treasure map taken up on the way ends the walk; so the map shows it when it comes back, too.
    /// </summary>
    public static bool ShowWelcomeGiftIfDue()
    {
        if (!IsFreeCurrencyTutorialDue) return false;
        FreeCurrencyTutorial.isNormalInApp = false;
        InitScript.Instance.ShowFreeCurrencyTutorial();
        return true;
    }

    /// <summary>What waits for the map to be on screen after a main-map level: the features' steps, such as flying newly won stars to the tournament or else opening the gift box that the player has reached.</summary>
    public void SchedulePopUp()
    {
        if (!LevelPlay.Kind.IsMainMap) return;
        Features.Walk(WalkStop.MapReady, LevelManager.THIS.currentLevel, static () => { });
    }

    /// <summary>A tutorial that the player has passed counts as shown.</summary>
    public void SetFreeCurrencyTutorial()
    {
        if (!InitScript.Instance.IsFreeCurrencyTutorialShown() && FreeCurrencyLevel <= GetMaximumUnlockedLevel())
            InitScript.Instance.SetFreeCurrencyTutorialPlayerPref();
    }

    /// <inheritdoc cref="SetFreeCurrencyTutorial"/>
    public void SetSpinWheelTutorialPrefs()
    {
        var level = DefaultData.SharedData().LuckySpinActivatorLevel;
        if (!InitScript.Instance.IsSpinWheelTutorialShown() && level <= GetMaximumUnlockedLevel())
            InitScript.Instance.SetSpinWheelTutorialPlayerPref();
    }

    private static void SetMapCompletedPrefs(int map)
    {
        Prefs.SetInt(mapCompletionPrefs + map, 1);
        Prefs.Save();
    }

    /// <summary>Brings the map that came in the background into the column.</summary>
    private void UpdateItemsForNextMap()
    {
        Updater.UpdateLastLocalMapNumber();
        Updater.LoadNextMapFromPersistantData(Updater.GetLastDownloadedMapNumber());
        MapCamera.MoveToCurrentLevel();
        LeaderboardData.IsBackTouchDisable = false;
        MapUIController.SharedController()?.EnableTouchMapUIButtons();
    }
}
