using System.CommandLine;

namespace Plumora.Playtest;

/// <summary>Writes the data folder of a player who has won a number of levels, to be opened with "./play --data-dir".</summary>
internal static class ProfileCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "A new or empty folder." };
        var won = new Option<int>("--won") { Description = "How many levels the player has won.", Required = true };
        var command = new Command("profile", "Writes the data folder of a player who has won a number of levels.") { folder, won };
        command.SetAction(given => Write(given.GetRequiredValue(folder), given.GetValue(won)));
        return command;
    }

    private static int Write(DirectoryInfo folder, int won)
    {
        var isTaken = File.Exists(folder.FullName) || (folder.Exists && folder.EnumerateFileSystemInfos().Any());
        var problem = won < 0 || won > Career.LastLevel ? $"--won must be between 0 and {Career.LastLevel}."
            : isTaken ? $"{folder} is not an empty folder."
            : null;
        if (problem is not null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        // The stored dates must lie in the past of the real clock, or the game would take that for having been set back.
        using var career = new Career(folder.FullName, TimeProvider.System.GetUtcNow().AddDays(-7));
        career.PlayUntil(won);
        Console.WriteLine($"{won} levels won. Play on with: ./play --data-dir {folder.FullName}");
        return 0;
    }
}
