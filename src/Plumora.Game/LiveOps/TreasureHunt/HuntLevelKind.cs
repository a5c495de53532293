/*
 * Describes a hunt level to the level play as a set of switches and callbacks, so the hunt's rules
 * stay out of the general code. The callbacks keep no state here: they read and set the shared
 * hunt controller, above all IsChallengeLevelCompleted, which Started clears and a met goal or a
 * win sets. Leaving and giving up both lead back to the hunt map.
 */
namespace Plumora.Game.LiveOps;

/// <summary>A level of a hunt map: it keeps no main-map progress, teaches nothing, and pays no feature but the hunt.</summary>
internal static class HuntLevelKind
{
    public static LevelKind Kind { get; } = new("treasure hunt")
    {
        KeepsProgress = false,
        Teaches = false,
        ShapesBoard = false,
        OffersHelp = false,
        PaysFeatures = false,
        Number = static () => Hunt.PlayingLevelNumber,
        Sources = static () => LevelSources.OfHuntLevel(Hunt.PlayingLevelNumber, Hunt.CurrentChallangeName, Hunt.CurrentMap),
        World = 1,
        Pictures = static name => HuntPictures.Piece(Hunt.CurrentChallangeName, Hunt.CurrentMap, name),
        Background = static () => HuntPictures.Background(Hunt.CurrentChallangeName, Hunt.CurrentMap),
        Preparing = static () => Scene.Find<SpinButtonToggler>(includeInactive: true)?.Node.Active = true,
        Started = Started,
        Earned = static stars => Hunt.MiniChallengeStars = stars,
        GoalMet = static () => (Hunt.IsChallengeLevelCompleted, Hunt.HasLevelUpdated) = (true, false),
        LimitReached = static () => Hunt.IsChallengeLevelCompleted = false,
        GiveUp = static () =>
        {
            // Cleared before the map comes up, so the map does not find a given-up level marked as
            // completed.
            Hunt.IsChallengeLevelCompleted = false;
            Hunt.EnableMiniChallengeMap();
        },
        Won = static () =>
        {
            // Set here too, so a win counts even when LimitReached has cleared the flag.
            Hunt.IsChallengeLevelCompleted = true;
            PopupManager.SharedManager().CreateMenuCompletePopup();
            // The maps counter starts from 0 and the log from 1, so counter 0 is logged as map 1.
            EventLogger.LevelCompleteTreasureHuntEvent(Hunt.PlayingLevelNumber, Hunt.GetMapsCounter() + 1, LevelManager.Score);
        },
        Lost = static () => EventLogger.LevelFailedTreasureHuntEvent(Hunt.PlayingLevelNumber, Hunt.GetMapsCounter() + 1, LevelManager.Score),
        Stars = static () => Hunt.MiniChallengeStars,
        Leave = static () =>
        {
            // The loading screen goes up at once and covers the wait; the delay runs on
            // InitScript, not on a node of the level.
            Hunt.EnableLoading();
            InitScript.Instance.After(MapDelay, Hunt.EnableMiniChallengeMap);
        },
        Animate = static on =>
        {
            if (on) Hunt.StartAnimation(true);
            else Hunt.StopAnimation();
        },
        PopupOpened = static popup =>
        {
            // Popups are moved to the hunt scene's layer, together with the switch of its camera
            // canvas.
            popup.Layer = TreasureHuntScene.Layer;
            Hunt.SetCameraCanvas(true);
        },
        ShowLoading = static up =>
        {
            if (up) Hunt.EnableLoading();
            else Hunt.DisableLoading();
        },
        Launching = static () =>
        {
            Hunt.DisableMiniChallengeMap();
            Hunt.status = MiniChallengeStatus.Playing;
        },
    };

    /// <summary>The loading screen stays up this long before the hunt map is back, after a result popup.</summary>
    private const float MapDelay = 3;

    /// <summary>
    /// Looked up at each use, so the callbacks, built once for the whole run, do not hold on to an
    /// earlier controller.
    /// </summary>
    private static MiniChallengesController Hunt => MiniChallengesController.SharedController();

    /// <summary>A result is counted only for a goal met from here on; testers' plays are not logged.</summary>
    private static void Started()
    {
        // Comes before the testing check, so testers' plays start without an old result too.
        Hunt.IsChallengeLevelCompleted = false;
        // A current level below 1 is logged as level 1.
        if (!DefaultData.SharedData().IsTestingMode())
            EventLogger.LogTreasureHuntStartEvent(Math.Max(1, Hunt.GetCurrentLevelNumber()), Hunt.GetMapsCounter() + 1);
    }
}
