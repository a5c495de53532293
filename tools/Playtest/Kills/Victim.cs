using System.CommandLine;
using System.Diagnostics;

namespace Plumora.Playtest;

/// <summary>A second process of this tool, which plays a spree and prints what it shows until it is killed.</summary>
internal static class Victim
{
    private const string Name = "victim";
    private const string Cue = "cue";

    public static Command Create()
    {
        var (folder, seed, round, cue) =
            (new Argument<string>("DIR"), new Argument<int>("SEED"), new Argument<int>("ROUND"), new Argument<long>("FRAME"));
        var prize = new Option<string?>("--prize") { Description = "Claims this prize instead of playing a spree." };
        var command = new Command(Name) { folder, seed, round, cue, prize };
        command.Hidden = true;
        command.SetAction(given =>
        {
            var (dir, number, frame) = (given.GetRequiredValue(folder), given.GetValue(seed), given.GetValue(cue));
            if (given.GetValue(prize) is { } name && Prizes.All.Single(kind => kind.Name == name) is var claimed)
                WaitAt(frame, stepped => ClaimRound.Play(claimed, ClaimRound.Visit(claimed, dir, number), Console.WriteLine, stepped));
            else
                WaitAt(frame, stepped => Spree.Play(Spree.Options(dir, number, given.GetValue(round)), Console.WriteLine, stepped));
        });
        return command;
    }

    /// <summary>Kills the process a real <paramref name="delay"/> after it has passed a frame, and returns what it printed.</summary>
    public static List<string> StartAndKill(string folder, int seed, int round, long frame, TimeSpan delay, string? prize = null)
    {
        string[] arguments = [typeof(Victim).Assembly.Location, Name, folder, $"{seed}", $"{round}", $"{frame}", .. prize is null ? [] : (string[])["--prize", prize]];
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardInput = true })!;

        List<string> lines = [];
        while ((process.StandardOutput.ReadLine() ?? throw new PlayException("The game ended by itself.")) is var line and not Cue)
            lines.Add(line);

        // The go-ahead starts both clocks at once. A sleep would be too coarse to land between two writes.
        process.StandardInput.WriteLine();
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < delay;)
            Thread.SpinWait(1);
        process.Kill();

        // The last piece is empty, or a line that was cut off.
        lines.AddRange(process.StandardOutput.ReadToEnd().Split(Environment.NewLine)[..^1]);
        process.WaitForExit();
        return lines;
    }

    /// <summary>Plays, and waits for the go-ahead once the frame <paramref name="cue"/> has ended and after play has ended.</summary>
    private static void WaitAt(long cue, Action<Action<long>> play)
    {
        play(frame =>
        {
            if (frame != cue)
                return;
            Console.WriteLine(Cue);
            Console.ReadLine();
        });
        Console.ReadLine();
    }
}
