namespace Plumora.Game.Tests;

public partial class JourneyTests
{
    /// <summary>Half-way through level rush its first prize is paid, once; its popup takes the place of the level-complete popup.</summary>
    [FeaturePart]
    private static Paid LevelRushHalfWay => new(static _ => HalfWay.gemsCount,
        static (_, booster) => HalfWay.boostTypeList.Where(prize => prize.boostType == booster).Sum(prize => prize.boostCount),
        "AwardsPopup50Per/Claim");

    private static LevelRushPrize HalfWay => DefaultData.SharedData().GetLevelRushInfoAt50Percent()!.lvlRushPrize;
}
