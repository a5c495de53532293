namespace Plumora.Game.Shell;

/// <summary>Flies the gems, stars and key of a win to their counters on the map, one after the other.</summary>
/// <param name="done">Told whether the key unlocked a treasure map.</param>
internal sealed class RewardFlights(Action<bool> done)
{
    public static GemsAnimationController? GemFlight => LevelManager.THIS.breakTheSafeIcon.OrNull()?.Get<GemsAnimationController>();

    public void Start()
    {
        // Without the safe's flight the stars and the key still fly.
        if (GemFlight is not { } gems)
        {
            LevelManager.THIS.pendingStarsForTryAgain = 0;
            FlyStars();
            return;
        }

        gems.UpdateSafeIcon();
        InitScript.areAwardingAnimationsPlaying = true;
        CheckBreakTheSafeTutorial(() =>
            gems.PlayGemsAnimationFromLevelToSafeIcon(BreakSafeController.lastPlayedLevel, BreakSafeController.lastEarnedGems, FlyStars));
    }

    private static void CheckBreakTheSafeTutorial(Action next)
    {
        var safe = DefaultData.SharedData().breakTheSafeInfo;
        var opensNow = safe.IsActive && LevelsMap.GetMaximumUnlockedLevel() == safe.ShowAfterLevel;
        if (!opensNow || BreakTheSafeTutorial.IsBreakTheSafeTutorialShown())
        {
            next();
            return;
        }

        var tutorial = PopupManager.SharedManager().CreateBreakTheSafeTutorial().Require<BreakTheSafeTutorial>();
        BreakTheSafeTutorial.SetBreakTheSafeTutorialShown();
        tutorial.OnTutorialShown = LockInputUntil(next);
    }

    /// <summary>
    /// Holds the map while a lesson is up. The walk to the next level that these flights lead to holds it as well, and lets go
    /// only once it has arrived: were the lesson to free the map, a level opened meanwhile would start under the welcome gift.
    /// </summary>
    private static Action LockInputUntil(Action next)
    {
        var wasLocked = LeaderboardData.IsBackTouchDisable;
        LeaderboardData.IsBackTouchDisable = true;
        return () =>
        {
            LeaderboardData.IsBackTouchDisable = wasLocked;
            next();
        };
    }

    private void FlyStars()
    {
        BreakSafeController.lastEarnedGems = 0;
        if (Scene.Find<StarsAnimationController>() is not { } stars || !StarChestController.SharedController().IsStarChestActive())
        {
            // The hunt keeps only the last level won above its starting level, yet winning the starting level itself is
            // the moment its tutorial points at the hunt button: so the level just won is asked about.
            CheckKeysAnimationStatus(LevelManager.THIS.currentLevel);
            return;
        }

        stars.PlayStarsAnimationFromLevelToChestIcon(StarChestController.lastPlayedLvl, StarChestController.starsEarned, _ =>
        {
            StarChestController.starsEarned = 0;
            CheckKeysAnimationStatus(StarChestController.lastPlayedLvl);
        });
    }

    private void CheckKeysAnimationStatus(int level)
    {
        var hunt = MiniChallengesController.SharedController();
        var firstHuntLevel = DefaultData.SharedData().challengesInfo.startingLevel;
        if (level < firstHuntLevel || Scene.Find<KeyAnimationController>() is not { } key)
        {
            Finish(unlockedTreasureMap: false);
        }
        else if (level == firstHuntLevel && !hunt.HasTutorialShown && hunt.ShowTreasureHuntTutorial() is { } tutorial)
        {
            tutorial.Active = true;
            tutorial.Require<TreasureHuntTutorial>().OnTutorialShown = LockInputUntil(() => Finish(unlockedTreasureMap: false));
        }
        else
        {
            key.PlayKeyAnimTowardsTreasureMapIcon(level, hunt.EarnedStars, unlocked =>
            {
                hunt.EarnedStars = 0;
                Finish(unlocked);
            });
        }

        LevelManager.THIS.pendingStarsForTryAgain = 0;
    }

    private void Finish(bool unlockedTreasureMap)
    {
        InitScript.areAwardingAnimationsPlaying = false;
        done(unlockedTreasureMap);
    }
}
