/*
 * Turns the command line into a set of seeded runs and an exit code. Create declares and checks
 * the options, and its action hands them to Soak, which plays one SoakRun per seed in parallel,
 * with one ProfileShelf shared between them. Each finished run goes through Report on its worker,
 * so a fault is printed before the other runs are done, and the totals come last.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;

namespace Plumora.Playtest;

/// <summary>Lets the monkey loose for hours of game time, in short runs with seeds that count up, several at a time.</summary>
internal static class SoakCommand
{
    private const string Evidence = "artifacts/soak";

    public static Command Create()
    {
        var hours = new Option<double>("--hours") { Description = "Hours of game time.", DefaultValueFactory = _ => 1 };
        var seed = new Option<int?>("--seed") { Description = "The seed of the first run. Without it, a new one each time." };
        var cores = new Option<int>("--cores") { Description = "Runs at once.", DefaultValueFactory = _ => Environment.ProcessorCount };
        hours.Validators.Add(given =>
        {
            // The pattern also turns away NaN, which fails both comparisons.
            if (given.GetValueOrDefault<double>() is not (> 0 and <= 1_000_000))
                given.AddError("--hours must be above 0 and at most a million.");
        });

        cores.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<int>() < 1)
                given.AddError("--cores must be at least 1.");
        });

        var command = new Command("soak", "Mixes sensible play with mischief, and fails on errors, dead ends and losses.") { hours, seed, cores };
        command.SetAction(given => Soak(given.GetValue(hours), given.GetValue(seed) ?? Chance.NewSeed(), given.GetValue(cores)));
        return command;
    }

    private static int Soak(double hours, int firstSeed, int cores)
    {
        // Rounds up to whole runs, so a request for 2.5 times SoakRun.Hours gives three seeds:
        // firstSeed, firstSeed + 1 and firstSeed + 2.
        var seeds = Enumerable.Range(firstSeed, (int)Math.Ceiling(hours / SoakRun.Hours));
        Console.WriteLine($"Soaking for {hours} hours from seed {firstSeed}.");

        var watch = Stopwatch.StartNew();
        using var profiles = new ProfileShelf();
        // Without buffering a worker takes one seed at a time, so a long run holds up no seeds
        // queued behind it. ToList makes the lazy query run here, before the totals are read and
        // the profiles disposed.
        var runs = Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering).AsParallel()
            .WithDegreeOfParallelism(cores).Select(seed => Report(new SoakRun(seed).Play(profiles, Evidence))).ToList();

        var failed = runs.Count(run => run.Fault is not null);
        Console.WriteLine($"{runs.Sum(run => run.HoursPlayed):0.00} hours of game time in {watch.Elapsed.TotalSeconds:0} s: "
            + $"{runs.Count} runs, {runs.Sum(run => run.Moves)} moves, {runs.Sum(run => run.Pranks)} pranks, {failed} failed.");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Hands the run back so that it can sit inside the query's Select.
    /// </summary>
    private static SoakRun Report(SoakRun run)
    {
        if (run.Fault is not null)
        {
            Console.Error.WriteLine($"""
                Seed {run.Seed}, from {run.Stage} levels won: {run.Fault}
                  See {Evidence}/seed-{run.Seed}.png and .txt. Again with: soak --hours {SoakRun.Hours} --seed {run.Seed}
                """);
        }

        return run;
    }
}
