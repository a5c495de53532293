namespace Plumora.Game.Shell;

/// <summary>Flies what a win earned to the features' buttons on the map, one flight after the other.</summary>
/// <param name="done">Told whether the key unlocked a treasure map.</param>
internal sealed class RewardFlights(Action<bool> done)
{
    public void Start() => Features.Flights(FlyStars);

    /// <summary>
    /// Holds the map while a lesson is up. The walk to the next level that these flights lead to holds it as well, and lets go
    /// only once it has arrived: were the lesson to free the map, a level opened meanwhile would start under the welcome gift.
    /// </summary>
    public static Action LockInputUntil(Action next)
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
