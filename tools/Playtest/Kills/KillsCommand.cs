using System.Collections.Concurrent;
using System.CommandLine;

namespace Plumora.Playtest;

/// <summary>Kills real processes of the game around wins and spending, several times on each data folder.</summary>
internal static class KillsCommand
{
    private const int KillsPerFolder = 10;

    /// <summary>The levels won in each data folder before its first kill.</summary>
    private static readonly int[] Stages = [2, 8, 11, 15, 20, 22, 40, 80, 120, 139];

    public static Command Create()
    {
        var seed = new Option<int?>("--seed") { Description = "The seed of the first kill. Without it, a new one each time." };
        var command = new Command("kills", "Kills the game's process 100 times, and fails if anything earned is gone.") { seed };
        command.SetAction(given => KillAll(given.GetValue(seed) ?? Chance.NewSeed()));
        return command;
    }

    private static int KillAll(int firstSeed)
    {
        Console.WriteLine($"Killing from seed {firstSeed}.");
        using var profiles = new ProfileShelf();
        var deals = Partitioner.Create(Stages.Index(), EnumerablePartitionerOptions.NoBuffering).AsParallel()
            .SelectMany(stage => KillOnOneFolder(profiles, stage.Item, firstSeed + (stage.Index * KillsPerFolder))).ToList();

        var failed = deals.Count(deal => deal is null);
        var survived = deals.OfType<Deal>().Order().CountBy(deal => deal).Select(entry => $"{entry.Value} around a {entry.Key}");
        Console.WriteLine($"{deals.Count} kills, {failed} failed. Survived: {string.Join(", ", survived).ToLowerInvariant()}.");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>What each kill was aimed at; null for one that did harm.</summary>
    private static List<Deal?> KillOnOneFolder(ProfileShelf profiles, int stage, int firstSeed)
    {
        using var folder = profiles.Copy(stage);
        List<Deal?> deals = [];
        for (var round = 0; round < KillsPerFolder; round++)
        {
            try
            {
                deals.Add(new KillRound(folder.Path, firstSeed + round, round).Play());
            }
            catch (PlayException fault)
            {
                Console.Error.WriteLine($"Kill {round + 1} from {stage} levels won: {fault.Message}");
                deals.Add(null);
            }
        }

        return deals;
    }
}
