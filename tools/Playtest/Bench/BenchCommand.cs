/*
 * Offers the "bench" command, which works in two roles. Without --part it starts this same program
 * once for each measurement, collects the figures that the child prints and sets them in a table
 * beside the floor's. With --part it is that child and runs one entry of Parts, whose code in
 * FloorBench, WindowBench or HeadlessBench calls back into Report and Median. The part names and
 * figure names that PrintTable asks for must therefore match the keys of Parts and the names
 * reported.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Plumora.Playtest;

/// <summary>
/// Measures the game in its real window beside a floor: Raylib alone. Each part runs in a process of its own,
/// so that launch time and memory are its own, and reports its figures as lines of "name value".
/// </summary>
internal static class BenchCommand
{
    /// <summary>
    /// Measure treats this name apart: it ignores the reported value and takes its own clock
    /// instead.
    /// </summary>
    public const string FirstPicture = "first-picture";

    /// <summary>
    /// An odd number, so that the median is the true middle launch.
    /// </summary>
    private const int Launches = 5;

    /// <summary>
    /// The keys are also the values that --part accepts.
    /// </summary>
    private static readonly Dictionary<string, Action> Parts = new()
    {
        ["floor"] = FloorBench.Run,
        ["floor-launch"] = FloorBench.Launch,
        ["window"] = WindowBench.Run,
        ["launch"] = WindowBench.Launch,
        ["headless"] = HeadlessBench.Run,
    };

    public static Command Create()
    {
        var part = new Option<string?>("--part") { Description = "Runs one part and prints its raw figures." };
        part.AcceptOnlyFromAmong([.. Parts.Keys]);
        var pictures = new Option<string?>("--pictures") { Description = "Saves the window's picture of each scene measured to this folder." };
        var command = new Command("bench", "Measures speed and memory. Needs a display.") { part, pictures };
        command.SetAction(given =>
        {
            // The full path is kept because it is handed on to the child processes. Creating the
            // folder does nothing if it exists.
            PicturesFolder = given.GetValue(pictures) is { } folder ? Directory.CreateDirectory(folder).FullName : null;
            // No --part becomes "", which is not a key, so the table is printed. Unknown names
            // don't get this far, as the option refuses them.
            Parts.GetValueOrDefault(given.GetValue(part) ?? "", PrintTable)();
        });
        return command;
    }

    /// <summary>Where the window part saves a picture of each scene, after it has been timed; none without one.</summary>
    public static string? PicturesFolder { get; private set; }

    /// <summary>
    /// Writes with a point whatever the system's language, because Measure parses it that way:
    /// 12.3456 goes out as 12.346. A name must hold no space, since the line is split there.
    /// </summary>
    public static void Report(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));

    /// <summary>
    /// The peak covers the process up to this call, so a part calls it after the work that should
    /// count.
    /// </summary>
    public static void ReportPeakMemory() => Report("peak-mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);

    /// <summary>
    /// Takes the upper of two middle values: 1, 2, 3, 4 gives 3. An empty sequence throws.
    /// </summary>
    public static double Median(IEnumerable<double> values) => values.Order().ToList() is var sorted ? sorted[sorted.Count / 2] : 0;

    private static void PrintTable()
    {
        // Measure waits for its process to end, so the parts run one after another and don't slow
        // each other down.
        var (floor, game, headless) = (Measure("floor"), Measure("window"), Measure("headless"));
        // Floor and game launches alternate, so a slow spell of the machine touches both. ToList
        // runs them here, once; without it each later Select would launch them again.
        var launches = Enumerable.Range(0, Launches).Select(_ => (Floor: Measure("floor-launch"), Game: Measure("launch"))).ToList();

        // The figures that were reached before the live features came to the map are the limits now: no worse than then.
        Console.WriteLine($"{"",-52}{"game",10}{"floor",10}{"ratio",8}   must reach");
        Beside("Median frame, idle 9x9 board (ms)", game["idle-board"], floor["frame"], 1.6);
        Beside("Median frame, map with every feature, still (ms)", game["idle-map"], floor["frame"], 2.5);
        // A limit below 1 asks the game to beat the floor: with a floor of 2 ms this frame may
        // take 1.4 ms.
        Beside("Median frame, map with every feature, scrolling (ms)", game["scrolling-map"], floor["frame"], 0.7);
        Beside("Median frame, double colour bomb (ms)", game["double-bomb"], floor["frame"], 2.8);
        Beside("Median frame, settings and level popups open (ms)", game["popup-open"], floor["frame"], 1.3);
        Beside("Worst frame, opening those popups (ms)", game["popup-worst"], floor["frame"], 7.7);
        Beside("Median frame, prize wheel turning (ms)", game["wheel-turning"], floor["frame"], 2.5);
        Beside("Median frame, tournament list still (ms)", game["tournament-still"], floor["frame"], 2.5);
        Beside("Median frame, tournament list scrolling (ms)", game["tournament-list"], floor["frame"], 2.5);
        Alone("Tournament list scrolling / idle board (x)", game["tournament-list"] / game["idle-board"], "at most 1.1",
            game["tournament-list"] <= game["idle-board"] * 1.1);
        Beside("Worst frame, crossing maps (ms)", game["crossing-worst"], floor["frame"], 20);
        Beside("Launch to first picture (ms)", Median(launches.Select(run => run.Game[FirstPicture])), Median(launches.Select(run => run.Floor[FirstPicture])), 2);
        Beside("Peak memory (MB)", game["peak-mb"], floor["peak-mb"], 1.9);
        // "Flat" allows growth below a tenth of the peak, so under 30 MB with a peak of 300 MB.
        Alone("Memory growth from level 20 to 100 (MB)", game["growth-mb"], "flat", game["growth-mb"] < game["peak-mb"] / 10);
        Alone("Allocation on an idle board (bytes a frame)", game["idle-bytes"], "under 1024", game["idle-bytes"] < 1024);
        Alone("Play without drawing (x real time)", headless["play-speed"], "460 or more", headless["play-speed"] >= 460);
        Alone("100 tweens without drawing (x real time)", headless["tween-speed"], "1000 or more", headless["tween-speed"] >= 1000);
        Alone("Frames drawn in a second minimised", game["minimised-frames"], "0", game["minimised-frames"] == 0);
    }

    /// <summary>
    /// The limit is a multiple of the floor, which lets it hold on fast and slow machines alike: a
    /// floor of 2 ms and a limit of 1.6 allow 3.2 ms. The unrounded figures are compared.
    /// </summary>
    private static void Beside(string what, double game, double floor, double limit) =>
        Console.WriteLine($"{what,-52}{game,10:0.0}{floor,10:0.0}{game / floor,8:0.00}   {Verdict($"at most {limit} x", game <= floor * limit)}");

    /// <summary>
    /// The 18 blanks stand in for the floor and ratio columns, 10 and 8 wide.
    /// </summary>
    private static void Alone(string what, double figure, string goal, bool reached) =>
        Console.WriteLine($"{what,-52}{figure,10:0.00}{"",18}   {Verdict(goal, reached)}");

    private static string Verdict(string goal, bool reached) => reached ? goal : $"{goal,-14}MISSED";

    /// <summary>
    /// Runs one part in a new process and returns its figures by name.
    /// </summary>
    private static Dictionary<string, double> Measure(string part)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Under the dotnet host the process path is the host itself, which needs the program's
        // assembly as its first argument.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(typeof(BenchCommand).Assembly.Location);
        foreach (var argument in (string[])["bench", "--part", part, .. PicturesFolder is null ? [] : (string[])["--pictures", PicturesFolder]])
            start.ArgumentList.Add(argument);

        // Starts before the process does, so that launch time includes creating it.
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        Dictionary<string, double> figures = [];
        // Ends when the output closes, as null doesn't match the pattern. Each line needs a name
        // and a number, so a part must print nothing else to its standard output. The first
        // picture is timed at the moment its line arrives.
        while (process.StandardOutput.ReadLine()?.Split(' ') is [var name, .. var value])
            figures[name] = name == FirstPicture ? clock.Elapsed.TotalMilliseconds : double.Parse(value[0], CultureInfo.InvariantCulture);
        // Waits only once the output is read to its end; the other way round, a full pipe could
        // block the child forever.
        process.WaitForExit();
        return process.ExitCode == 0 ? figures : throw new InvalidOperationException($"The part \"{part}\" failed.");
    }
}
