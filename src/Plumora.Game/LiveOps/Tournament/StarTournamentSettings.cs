/*
 * Turns settings blocks into the tournament windows and rival groups held by DefaultData, through
 * one reader per block name.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Reads the star tournaments' blocks of the settings.</summary>
internal static class StarTournamentSettings
{
    /// <summary>
    /// Both tournament blocks fill the same map, and only the first carries the callback that
    /// empties it.
    /// </summary>
    public static IReadOnlyList<SettingsBlock> Blocks =>
    [
        new("StarTournament", AddTournament, static d => d.starTournaments = []),
        new("StarTournament2", AddTournament),
        new("StarsInfo", ReadRivalGroups, static d => d.starsGroup = []),
    ];

    /// <summary>
    /// Assigning by key replaces an entry of the same key. The arguments are positional, so two
    /// swapped numbers would still compile.
    /// </summary>
    public static void AddTournament(DefaultData data, Setting block) => data.starTournaments[block.Key] = new(
        block["TournamentNotifMessage"].Text,
        block["ReminderNotification"].Text,
        block["TournamentEnable"].Bool,
        block["HasClearedXXLevels"].Int,
        block["HasClearedMinXXLevel"].Int,
        block["HasNotPlayedForXXDays"].Int,
        block["StartingDay"].Text,
        block["StartingHour"].Int,
        block["HoursDuration"].Int);

    public static void ReadRivalGroups(DefaultData data, Setting block)
    {
        data.StarsRoundTime = block["RoundTimeInMinutes"].Optional?.Int ?? data.StarsRoundTime;
        // A group without entries stays in the result with zero chances and no star counts.
        data.starsGroup = block["GroupsInfo"].Each<StarsGroups>(v => v.Entries.Any()
            ? new(v["CanAwardStarsChance"].Real, v["CanAwardStarsChance2"].Real, v["AwardStarsInfo"].Map(allowed => allowed.TextForm))
            : new(0, 0, new Dictionary<string, string>()));
    }
}
