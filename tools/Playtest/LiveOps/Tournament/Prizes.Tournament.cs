namespace Plumora.Playtest;

internal static partial class Prizes
{
    /// <summary>A Sunday noon: the tournament opens on Monday at 10:00 for 48 hours and is over by Wednesday noon.</summary>
    private static readonly DateTimeOffset Sunday = new(2030, 3, 3, 12, 0, 0, TimeSpan.Zero);

    [FeaturePart]
    private static Prize TournamentPrize => new("tournament prize", 12, player =>
    {
        // The finished tournament shows its result by itself at the start of the visit, and else from its button.
        if (!player.TryWaitUntil(() => player.Sees("StarTournamentLeaderboard/ClaimButton"), 5))
            player.WaitUntil(player.IsMapFree).Tap("LeftSide/StarTournament");
        player.WaitFor("StarTournamentLeaderboard/ClaimButton").Wait(1).Tap("StarTournamentLeaderboard/ClaimButton").Wait(2);
    })
    {
        StartTime = Sunday,
        Away = new DateTimeOffset(2030, 3, 6, 11, 0, 0, TimeSpan.Zero) - Sunday,
        Settings = data =>
        {
            data.starTournaments.Clear();
            data.starTournaments["StarTournament"] = new("StarTournament_Start", "StarTournament_Reminder",
                IsStarTournamentEnable: true, HasClearedXXLevels: 10, HasClearedMinXXLevel: 0, HasNotPlayedForXXDays: 3,
                StartingDayStarTournament: "Monday", StartingHourStarTournament: 10, HoursDurationStarTournament: 48);
            data.StarsRoundTime = 0;
        },
        Visits = [new DateTimeOffset(2030, 3, 4, 11, 0, 0, TimeSpan.Zero) - Sunday],

        // Only a player who won stars in the tournament has entered it and is given its result.
        OnVisit = _ => StarTournamentController.instance.UpdateMyPlayerData(2),
    };
}
