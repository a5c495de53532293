/*
 * Describes the two level rush prizes, each earned by winning a single level, 20 or 40, and
 * tapping Claim in the popup that follows. Both count as owed from the win on.
 */
namespace Plumora.Playtest;

internal static partial class Prizes
{
    [FeaturePart]
    private static Prize LevelRushHalfWay => new("level rush half-way", 20, player => player.EnterLevel(20).Win()
        .WaitFor("AwardsPopup50Per/Claim", 10).Wait(1).Tap("AwardsPopup50Per/Claim").Wait(2))
    {
        IsOwedFromTheWin = true,
    };

    [FeaturePart]
    private static Prize LevelRushGoal => new("level rush goal", 40, player => player.EnterLevel(40).Win()
        .WaitFor("AwardGemsBoosterPopup/Claim", 15).Wait(1).Tap("AwardGemsBoosterPopup/Claim").Wait(2))
    {
        IsOwedFromTheWin = true,
    };
}
