/*
 * Builds the command that has the bot play a range of levels, and turns the plays into an exit
 * code. Its two modes share Tabulate, which makes and prints the records, and Conclude, which
 * lists the problems. Measure takes the levels one after another with their seeds in parallel,
 * then draws the curve and names the levels outside their bands. WinEach takes the levels in
 * parallel and each level's seeds in order, so that it can stop at a win. A level outside its band
 * is only reported, while faults, an empty range and, in WinEach, a level without a win make the
 * command fail.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Plumora.Playtest;

/// <summary>Lets the bot play the levels on all cores, and reports how hard it found them.</summary>
internal static class LevelsCommand
{
    public static Command Create()
    {
        var from = Number("--from", "The first level.", 1);
        var to = Number("--to", "The last level.", ShippedLevels.Files.Keys.Max());
        var plays = Number("--plays", "Plays of each level.", 40);
        var seed = Number("--seed", "The seed of each level's first play; the others count up from it.", 1);
        var untilWon = new Option<bool>("--until-won") { Description = "Leave a level at its first win, and fail if its plays bring none." };
        var hunt = new Option<string?>("--hunt") { Description = "Play the ten levels of this treasure-hunt map instead." };
        var curve = new Option<string>("--curve")
        {
            Description = "Where the picture of the difficulty curve goes.",
            DefaultValueFactory = _ => "artifacts/difficulty.png",
        };
        // Without plays, the average in a level's row would throw and its win rate would be 0 / 0.
        // A negative count would make Enumerable.Range throw.
        plays.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<int>() < 1)
                given.AddError("--plays must be at least 1.");
        });

        var command = new Command("levels", "Plays the levels like a sensible player.") { from, to, plays, seed, untilWon, hunt, curve };
        command.SetAction(given =>
        {
            var map = given.GetValue(hunt);
            var all = map is null ? ShippedLevels.Files.Keys : ShippedLevels.HuntLevels(map);
            // The range narrows a hunt's levels too, and --to then still defaults to the highest
            // level of the main map.
            var levels = all.Where(level => level >= given.GetValue(from) && level <= given.GetValue(to));
            // A seed of 5 with 3 plays gives the seeds 5, 6 and 7.
            var seeds = Enumerable.Range(given.GetValue(seed), given.GetValue(plays));
            return given.GetValue(untilWon) ? WinEach(levels, seeds, map) : Measure(levels, seeds, given.GetRequiredValue(curve), map);
        });
        return command;
    }

    private static int Measure(IEnumerable<int> levels, IEnumerable<int> seeds, string curveFile, string? hunt)
    {
        // Parallel plays may come back in any order. The record's figures are counts, averages and
        // a sorted median, so they don't depend on it.
        var records = Tabulate(levels, level => [.. InParallel(seeds).Select(seed => Play.Run(level, seed, hunt))], hunt);
        if (records.Count > 0)
            DifficultyCurve.Write(curveFile, records);

        Console.WriteLine($"Won more or less often than meant: {Levels(records.Where(record => !record.IsInBand))}.");
        Console.WriteLine($"Three stars more or less often than meant: {Levels(records.Where(record => !record.IsStarShareInBand))}.");
        return Conclude(records, []);
    }

    private static string Levels(IEnumerable<LevelRecord> records) =>
        string.Join(", ", records.Select(record => $"{record.Level}").DefaultIfEmpty("none"));

    private static int WinEach(IEnumerable<int> levels, IEnumerable<int> seeds, string? hunt)
    {
        // Here all plays end before the first row is printed. The dictionary lets Tabulate look
        // them up in the order of the levels, whichever finished first.
        var plays = InParallel(levels).Select(level => KeyValuePair.Create(level, PlayUntilWon(level, seeds, hunt))).ToDictionary();
        var records = Tabulate(levels, level => plays[level], hunt);
        // A level given up on a fault without a win appears twice among the problems: once for the
        // fault and once here.
        return Conclude(records, records.Where(record => record.WinRate == 0).Select(record => $"Level {record.Level} was never won."));
    }

    private static List<Play> PlayUntilWon(int level, IEnumerable<int> seeds, string? hunt)
    {
        List<Play> plays = [];
        // TakeWhile tests the list before each seed, so the play just added decides whether
        // another follows: lost, lost, won stops after the third, and a fault stops at once. An
        // empty list does not match the pattern, which lets the first play run. If the seeds run
        // out, the list holds only losses.
        foreach (var seed in seeds.TakeWhile(_ => plays is not [.., { IsWon: true } or { Fault: not null }]))
            plays.Add(Play.Run(level, seed, hunt));
        return plays;
    }

    /// <summary>Prints each level's row as soon as its plays are in.</summary>
    private static List<LevelRecord> Tabulate(IEnumerable<int> levels, Func<int, List<Play>> play, string? hunt)
    {
        var hardLevels = hunt is null ? HardLevels() : [];
        List<LevelRecord> records = [];
        Console.WriteLine(LevelRecord.Heading);
        foreach (var level in levels)
        {
            records.Add(new LevelRecord(level, hardLevels.Contains(level), play(level), hunt));
            Console.WriteLine(records[^1]);
        }

        return records;
    }

    /// <summary>
    /// Returns 0 only if there are records and no problems. Problems go to the error stream and the
    /// summary to the output.
    /// </summary>
    private static int Conclude(List<LevelRecord> records, IEnumerable<string> otherProblems)
    {
        List<string> problems =
        [
            .. from record in records
               from play in record.Plays
               where play.Fault is not null
               select $"Level {record.Level}, seed {play.Seed}: {play.Fault}",
            .. otherProblems,
        ];
        problems.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{records.Sum(record => record.Plays.Count)} plays of {records.Count} levels, {problems.Count} problems.");
        return problems.Count == 0 && records.Count > 0 ? 0 : 1;
    }

    private static HashSet<int> HardLevels()
    {
        using var player = Player.AtLevel(1);
        // The collection expression fills the set before the player is disposed, so no lazy query
        // reads SharedData after the game has closed.
        return [.. ShippedLevels.Files.Keys.Where(DefaultData.SharedData().IsHardLevel)];
    }

    /// <summary>Plays differ much in length, so each core takes one at a time.</summary>
    private static ParallelQuery<int> InParallel(IEnumerable<int> items) =>
        Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering).AsParallel();

    private static Option<int> Number(string name, string description, int standard) =>
        new(name) { Description = description, DefaultValueFactory = _ => standard };
}
