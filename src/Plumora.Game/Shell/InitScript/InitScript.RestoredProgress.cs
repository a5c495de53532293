namespace Plumora.Game.Shell;

// Signing in can bring back progress from another device. These steps bring the running events in line with it.
public sealed partial class InitScript
{
    private const int GiftBoxCount = 3;

    /// <summary>The level that the player had reached when the sign-in began.</summary>
    public int LocalCurrentLevel { get; set; }

    /// <summary>A player who comes back past the wheel's level is not introduced to it.</summary>
    public void CheckSpinWheelTutorial()
    {
        if (LevelsMap.GetMaximumUnlockedLevel() + 1 >= DefaultData.SharedData().LuckySpinActivatorLevel) SetSpinWheelTutorialPlayerPref();
    }

    public void CheckLevelRushEventStatus(int maxUnlockedLevel)
    {
        var rush = LevelRushController.SharedInstance();
        if (rush.EndLevel < maxUnlockedLevel) rush.LevelRushFinished();
    }

    /// <summary>Has each gift box note how far ahead of the player it stands, to be moved on by as much afterwards.</summary>
    public void CheckLevelDiffLVLUpChallenge()
    {
        var mini = MiniLevelUpChallenge.SharedController();
        for (var box = 1; box <= GiftBoxCount; box++)
        {
            if (placeGiftBoxes.IsGiftBoxesPlaced) placeGiftBoxes.SetMyLevelDifference(box);
            if (mini.HasMiniLvlUpChallengeStarted()) mini.SetMyLevelDifference(box);
        }
    }

    public void RePositionLevelUpChallengeBoxes()
    {
        if (placeGiftBoxes.IsGiftBoxesPlaced && !placeGiftBoxes.IsPrizeBoxesShifted()) placeGiftBoxes.RePositionGiftBoxes();
    }

    public void RePositionMiniLvlUpChallengeBoxes()
    {
        var mini = MiniLevelUpChallenge.SharedController();
        if (mini.HasMiniLvlUpChallengeStarted() && !mini.IsPrizeBoxesShifted()) mini.RePositionGiftBoxes();
    }
}
