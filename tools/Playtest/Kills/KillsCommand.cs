/*
 * Runs the kill rounds as a command and turns their results into an exit code. The command's
 * action hands its options to one method, which builds a list of jobs: one for each career stage,
 * unless prizes are named, and one for each chosen prize. The jobs run in parallel, while the
 * kills within a job run one after another. Each job returns a text for a kill that was survived
 * and null for one that failed, and the summary and exit code are counted from these.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Plumora.Playtest;

/// <summary>
/// Kills real processes of the game: around wins and spending, several times on each data folder of a career, and around
/// the claim of each kind of prize, purchase and spin.
/// </summary>
internal static class KillsCommand
{
    /// <summary>
    /// Also the step between the seeds of two stages. Ten stages of 10 kills use the first seed
    /// plus 0 to 99, well below the plus 1000 at which the prizes begin.
    /// </summary>
    private const int KillsPerFolder = 10;

    /// <summary>The levels won in each data folder before its first kill.</summary>
    private static readonly int[] Stages = [2, 8, 11, 15, 20, 22, 40, 80, 120, 139];

    public static Command Create()
    {
        var seed = new Option<int?>("--seed") { Description = "The seed of the first kill. Without it, a new one each time." };
        var perPrize = new Option<int>("--per-prize") { Description = "Kills around the claim of each prize.", DefaultValueFactory = _ => 6 };
        var only = new Option<string[]>("--prize") { Description = "Claims only these prizes, and plays no spree.", AllowMultipleArgumentsPerToken = true };
        var talkative = new Option<bool>("--talkative") { Description = "Tells where each kill around a claim landed." };
        var cores = new Option<int>("--cores") { Description = "Kills at once.", DefaultValueFactory = _ => Environment.ProcessorCount };
        var command = new Command("kills", "Kills the game's process 100 times and more, and fails if anything earned is gone or paid twice.")
        {
            seed, perPrize, only, cores, talkative,
        };
        command.SetAction(given =>
        {
            ClaimRound.IsTalkative = given.GetValue(talkative);
            return KillAll(given.GetValue(seed) ?? Chance.NewSeed(), given.GetValue(perPrize), given.GetValue(only) ?? [], given.GetValue(cores));
        });
        return command;
    }

    private static int KillAll(int firstSeed, int perPrize, string[] only, int cores)
    {
        Console.WriteLine($"Killing from seed {firstSeed}.");
        // A misspelt name ends the run here, before any folder is made; otherwise it would match
        // no prize and be passed over silently.
        if (only.FirstOrDefault(name => Prizes.All.All(prize => prize.Name != name)) is { } unknown)
        {
            Console.Error.WriteLine($"There is no prize \"{unknown}\": {string.Join(", ", Prizes.All.Select(prize => prize.Name))}.");
            return 1;
        }

        using var profiles = new ProfileShelf();
        List<Func<List<string?>>> jobs = [];
        // The third stage, 11 levels won, has index 2, so its kills use the first seed plus 20 to
        // 29.
        if (only.Length == 0)
            jobs.AddRange(Stages.Index().Select(stage => (Func<List<string?>>)(() =>
                KillOnOneFolder(profiles, stage.Item, firstSeed + (stage.Index * KillsPerFolder)))));
        // The index is taken before the filter, so a prize keeps its seeds when it is run alone
        // with the same first seed and count.
        jobs.AddRange(Prizes.All.Index().Where(prize => only.Length == 0 || only.Contains(prize.Item.Name)).Select(prize =>
            (Func<List<string?>>)(() => KillAroundClaims(prize.Item, perPrize, firstSeed + 1000 + (prize.Index * perPrize)))));

        // Without buffering, a worker takes one job at a time, so no long job waits behind another
        // while a worker is idle. The list is completed here, before the shelf of profiles is
        // disposed.
        var kills = Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering).AsParallel().WithDegreeOfParallelism(cores)
            .SelectMany(job => job()).ToList();

        var failed = kills.Count(kill => kill is null);
        var survived = kills.OfType<string>().Order().CountBy(kill => kill).Select(entry => $"{entry.Value} around a {entry.Key}");
        Console.WriteLine($"{kills.Count} kills, {failed} failed. Survived: {string.Join(", ", survived).ToLowerInvariant()}.");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>What each kill was aimed at; null for one that did harm.</summary>
    private static List<string?> KillOnOneFolder(ProfileShelf profiles, int stage, int firstSeed)
    {
        using var folder = profiles.Copy(stage);
        List<string?> kills = [];
        for (var round = 0; round < KillsPerFolder; round++)
        {
            try
            {
                // Each round goes on with the folder that the last one left, so the rounds cannot
                // run side by side.
                kills.Add($"{new KillRound(folder.Path, firstSeed + round, round).Play()}");
            }
            catch (PlayException fault)
            {
                Console.Error.WriteLine($"Kill {round + 1} from {stage} levels won: {fault.Message}");
                kills.Add(null);
            }
        }

        return kills;
    }

    private static List<string?> KillAroundClaims(Prize prize, int count, int firstSeed)
    {
        using var made = new ScratchFolder();
        try
        {
            ClaimRound.Make(prize, made.Path, firstSeed);
        }
        catch (PlayException fault)
        {
            Console.Error.WriteLine($"The {prize.Name} could not be made due: {fault.Message}");
            // Counts as one failed kill, however many were asked for, so the run still fails.
            return [null];
        }

        List<string?> kills = [];
        for (var kill = 0; kill < count; kill++)
        {
            try
            {
                new ClaimRound(prize, made.Path, firstSeed + kill).Play();
                kills.Add($"claim: {prize.Name}");
            }
            catch (Exception fault) when (fault is PlayException or InvalidOperationException or NullReferenceException)
            {
                Console.Error.WriteLine($"Kill {kill + 1} around the {prize.Name} (seed {firstSeed + kill}): {fault.Message}");
                kills.Add(null);
            }
        }

        return kills;
    }
}
