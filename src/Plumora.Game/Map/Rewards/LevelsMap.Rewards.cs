namespace Plumora.Game.Map;

// The end of a map, and the popups and rewards that wait for the map to be on screen.
public sealed partial class LevelsMap
{
    private const string mapCompletionPrefs = "pnv&!$%^)_";
    private const int LastLevelBeforeLiveEvents = 5;
    private const int MostSpinWheelGems = 50;
    private const float GiftBoxDelay = 0.1f;

    private static int FreeCurrencyLevel => DefaultData.SharedData().freeCurrencyInfoObj.AppearBeforeLevel;

    private static bool IsFreeCurrencyTutorialDue =>
        GetMaximumUnlockedLevel() + 1 == FreeCurrencyLevel && !InitScript.Instance.IsFreeCurrencyTutorialShown();

    private static bool IsLiveEventsTutorialDue =>
        GetMaximumUnlockedLevel() == LastLevelBeforeLiveEvents && !LiveEventsController.SharedController().IsLiveEventsTutorialShown();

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
        var events = LiveEventsController.SharedController();
        SetFreeCurrencyTutorial();
        if (GetMaximumUnlockedLevel() > LastLevelBeforeLiveEvents) events.SetLiveEventTutoriaPrefs();

        if (!ShowWelcomeGiftIfDue() && IsLiveEventsTutorialDue) events.ShowLiveEventTutorial();

        SchedulePopUp();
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

    /// <summary>Flies newly won stars to the tournament, or else opens the gift box that the player has reached.</summary>
    public void SchedulePopUp()
    {
        if (MiniChallengesController.SharedController().IsMiniWorldMapChallengeLevel) return;
        var tournament = StarTournamentController.instance;
        if (tournament.IsStarTournamentStarted() && !LeaderboardData.IsNeedToCheckStarEligibilty)
            tournament.IsEligibleForStarTournamentStars = true;

        if (tournament.IsStarTournamentStarted() && tournament.IsEligibleForStarTournamentStars) PlayStarAnimations();
        else CheckLevelUpChallengeBox();
    }

    public bool WillOpenGiftBoxPopup() => LevelUpBoxes.Reached() is not null;

    public void CheckLevelUpChallengeBox()
    {
        if (WillOpenGiftBoxPopup()) CheckStarTournamentPopUp();
    }

    public void CheckLevelUpChallengeBoxOnResume() => CheckLevelUpChallengeBox();

    /// <summary>Opens the gift box that the player has reached, once the start-up popups are out of the way.</summary>
    public void CheckStarTournamentPopUp()
    {
        if (queuedPopupManager is { IsQueuedPopUpShowing: true } queue)
        {
            queue.OnQueuedPopUpsShown -= QueuedPopupShownCompleted;
            queue.OnQueuedPopUpsShown += QueuedPopupShownCompleted;
        }
        else
        {
            OpenPopUp();
        }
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

    /// <summary>Pays out the gems won on the prize wheel, which wait for the map so that the player sees them arrive.</summary>
    public void PlayAddGemsAnimation()
    {
        var game = InitScript.Instance;
        if (!game.IsSpinWheelGemsAwarded) return;
        var gems = Math.Min(game.GemsAwardedAmount, MostSpinWheelGems);
        (game.IsSpinWheelGemsAwarded, game.GemsAwardedAmount) = (false, 0);
        game.AddGems(gems, playEffect: true, isFromCheatCode: false);
        EventLogger.ResourceEventAsSource(gems, nameof(ResourceEventItemType.GemsAward), "Spin Wheel Award");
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

    private void PlayStarAnimations()
    {
        if (LeaderboardData.IsCurrentLvLStarAnimCompleted) return;
        var giftBoxes = InitScript.Instance.giftBoxPopUpManager.Node;
        giftBoxes.Require<AnimationManager>().Enabled = false;
        giftBoxes.Active = true;

        // The stars that the level actually started had, not those of the last tap: a level opened by the walk has no tap.
        var tournament = StarTournamentController.instance;
        var level = LevelManager.THIS.currentLevel;
        var gained = Math.Max(0, GetStars(level) - LevelManager.THIS.starsAtLevelStart);
        if (gained > 0 && LevelManager.THIS.isLevelCompleted) tournament.PlayStarsAnimationForStarTournament(level, gained);
        else if (WillOpenGiftBoxPopup()) CheckStarTournamentPopUp();
        else PlaceCharacterToLastUnlockedLevel();
    }

    private void QueuedPopupShownCompleted(bool success)
    {
        if (!success) return;
        queuedPopupManager?.OnQueuedPopUpsShown -= QueuedPopupShownCompleted;
        OpenPopUp();
    }

    private void OpenPopUp()
    {
        var game = InitScript.Instance;
        if (!Node.Active || game.isRatePopUpActive || LevelUpBoxes.Reached() is not { } box) return;
        game.giftBoxPopUpManager.boxNumber = box;
        After(GiftBoxDelay, () => ShowOpenGiftBoxPopUp(box));
    }

    private static void ShowOpenGiftBoxPopUp(int box)
    {
        if (!LevelUpBoxes.IsClaimed(box)) InitScript.Instance.giftBoxPopUpManager.EnableGiftBoxOpenPopUp();
    }
}
