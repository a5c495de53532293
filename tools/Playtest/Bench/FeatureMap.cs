namespace Plumora.Playtest;

/// <summary>
/// A map with every feature running at once: the tournament an hour old with its trophy, gift boxes on the way, the star
/// chest, the wheel with a free spin, the safe, level rush and the hunt at the side, and their icons on the levels.
/// </summary>
internal static class FeatureMap
{
    /// <summary>A Monday afternoon: the tournament opened at 10:00 and the window of gift boxes at noon, both for two days.</summary>
    public static readonly DateTimeOffset MondayAfternoon = new(2030, 3, 4, 14, 0, 0, TimeSpan.Zero);

    /// <summary>The day before: the tournament takes in a player who was there before it opened.</summary>
    private static readonly DateTimeOffset Sunday = new(2030, 3, 3, 12, 0, 0, TimeSpan.Zero);

    private const int ChestStars = 20;

    public static Player Open(int level) => Player.AtLevel(level, () =>
    {
        var data = DefaultData.SharedData();
        data.starTournaments.Clear();
        data.starTournaments["StarTournament"] = new("StarTournament_Start", "StarTournament_Reminder",
            IsStarTournamentEnable: true, HasClearedXXLevels: 10, HasClearedMinXXLevel: 0, HasNotPlayedForXXDays: 3,
            StartingDayStarTournament: "Monday", StartingHourStarTournament: 10, HoursDurationStarTournament: 48);
        (data.StartingDayLevelUpChallenge, data.StartingHourLevelUpChallenge, data.HoursDurationLevelUpChallenge) = ("Monday", 12, 48);
        data.HasClearedXXLevelsForLevelUpChallenge = 10;
        data.starChestInfoObject = new(IsStarChestActive: true, InitialTargetStars: 20, IncrementTargetStars: 10, MaximumTargetStars: 50);
        StarChestController.SetStars(ChestStars);
    }, new PlayerOptions { StartTime = Sunday }).KnowingBoosters(stock: 1).Away(MondayAfternoon - Sunday);

    private static Player Away(this Player player, TimeSpan span) => player.StayAway(span).WaitUntil(player.IsMapFree);

    /// <summary>The side buttons and map pieces that the scene must show, or it measures less than it claims.</summary>
    public static readonly string[] MustShow =
    [
        "LeftSide/StarTournament", "LeftSide/LevelRush", "LeftSide/TreasureHunt", "LeftSide/LiveEvents",
        "RightSide/SpinWheel", "RightSide/StarChest", "RightSide/BreakTheSafe", "GiftBox1",
    ];
}
