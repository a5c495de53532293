using System.CommandLine;
using System.Globalization;

namespace Plumora.Playtest;

/// <summary>Plays never-paying players through the first levels and reports, per band of ten levels, what they earned, spent and waited.</summary>
internal static class EconomyCommand
{
    /// <summary>Each career is a long run of its own; the machine is shared, so only a few at once.</summary>
    private const int DefaultCores = 3;

    public static Command Create()
    {
        var to = new Option<int>("--to") { Description = "The last level to win.", DefaultValueFactory = _ => 161 };
        var seeds = new Option<int>("--seeds") { Description = "How many players.", DefaultValueFactory = _ => 6 };
        var seed = new Option<int>("--seed") { Description = "The first player's seed; the others count up from it.", DefaultValueFactory = _ => 1 };
        var noAdverts = new Option<bool>("--no-adverts") { Description = "No advert is ever filled: lives come back with the clock alone." };
        var cores = new Option<int>("--cores") { Description = "How many players play at once.", DefaultValueFactory = _ => DefaultCores };
        var diary = new Option<bool>("--diary") { Description = "Tell each play, win, loss, start and wait on the error stream." };
        var command = new Command("economy", "Plays never-paying players from the first start, and reports their gems, boosters, lives and waits.")
        {
            to, seeds, seed, noAdverts, cores, diary,
        };
        command.SetAction(given => Report(
            given.GetValue(to), [.. Enumerable.Range(given.GetValue(seed), Math.Max(1, given.GetValue(seeds)))], given.GetValue(noAdverts),
            Math.Max(1, given.GetValue(cores)), given.GetValue(diary)));
        return command;
    }

    private static int Report(int lastLevel, List<int> seeds, bool noAdverts, int cores, bool diary)
    {
        Console.WriteLine($"{seeds.Count} never-paying players, seeds {seeds[0]} to {seeds[^1]}, levels 1 to {lastLevel}"
            + (noAdverts ? ", no adverts." : "."));
        var careers = seeds.AsParallel().AsOrdered().WithDegreeOfParallelism(cores).Select(seed =>
        {
            using var thrift = new Thrift(seed, lastLevel, hasAdverts: !noAdverts) { Diary = diary ? Console.Error : null };
            thrift.Play();
            var bands = thrift.Books.Bands.Where(band => band.First <= lastLevel).ToList();
            var (earned, spent) = (thrift.Books.Bands.Sum(band => band.GemsEarned), thrift.Books.Bands.Sum(band => band.GemsSpent));

            // The books must come to the balance, or a change went unseen.
            var (got, used) = (thrift.Books.Bands.Sum(band => band.BoostersEarned), thrift.Books.Bands.Sum(band => band.BoostersUsed));
            var fault = thrift.Fault
                ?? (earned - spent == thrift.GemsLeft ? null : $"the books say {earned - spent} gems, the store {thrift.GemsLeft}")
                ?? (got - used == thrift.BoostersLeft ? null : $"the books say {got - used} boosters, the store {thrift.BoostersLeft}");
            Console.WriteLine($"  seed {seed}, careless {thrift.Carelessness:0.00}: {(fault is null ? "done" : fault.Split('\n')[0])}, "
                + $"{earned} gems earned, {spent} spent, {thrift.GemsLeft} left; {got} boosters earned, {used} used, {thrift.BoostersLeft} left");
            return (Seed: seed, Bands: bands, Fault: fault);
        }).ToList();

        var bandCount = careers.Max(career => career.Bands.Count);
        Console.WriteLine();
        Console.WriteLine("Median over the players, and in brackets the worst one (most spent, least earned, longest wait); a wait is the");
        Console.WriteLine("median of all the players' waits in the band, and in brackets the longest; days are the game time from the first");
        Console.WriteLine("try of the band's first level to the win of its last.");
        Console.WriteLine("levels   plays  wins  cont  gems in    gems out   boost in  boost used  lives lost  unlimited h   outs  stops  waited h         a wait   days");
        for (var index = 0; index < bandCount; index++)
        {
            var bands = careers.Where(career => career.Bands.Count > index).Select(career => career.Bands[index]).ToList();
            string Of(Func<Band, double> figure, bool worstIsHigh = true, string format = "0")
            {
                var values = bands.Select(figure).Order().ToList();
                var worst = worstIsHigh ? values[^1] : values[0];
                return $"{Median(values).ToString(format, CultureInfo.InvariantCulture)} ({worst.ToString(format, CultureInfo.InvariantCulture)})";
            }

            Console.WriteLine(string.Join("  ",
                $"{bands[0].First,2}-{bands[0].Last,-3}",
                $"{Of(band => band.Plays),9}", $"{Median(bands.Select(band => (double)band.Wins)),3}", $"{Median(bands.Select(band => (double)band.Continues)),4}",
                $"{Of(band => band.GemsEarned, worstIsHigh: false),9}", $"{Of(band => band.GemsSpent),9}",
                $"{Of(band => band.BoostersEarned, worstIsHigh: false),8}", $"{Of(band => band.BoostersUsed),9}",
                $"{Of(band => band.LivesLost),7}", $"{Of(band => band.Unlimited.TotalHours, worstIsHigh: false, format: "0.0"),9}", $"{Of(band => band.Outs),6}", $"{Of(band => band.Stops),6}",
                $"{Of(band => band.Waited.TotalHours, format: "0.0"),11}", $"{Waits(bands),16}",
                $"{Of(band => band.Span.TotalDays, format: "0.0"),9}"));
        }

        PrintBySource(careers.Select(career => career.Bands).ToList(), bandCount, band => band.GemsIn, "Gems earned, by source (median)");
        PrintBySource(careers.Select(career => career.Bands).ToList(), bandCount, band => band.GemsOut, "Gems spent, by use (median)");
        PrintBySource(careers.Select(career => career.Bands).ToList(), bandCount, band => band.BoostersIn, "Boosters earned, by source (median)");

        var worstWait = careers.SelectMany(career => career.Bands.Select(band => (career.Seed, Band: band)))
            .MaxBy(entry => entry.Band.LongestWait);
        Console.WriteLine();
        Console.WriteLine($"Longest wait for a life: {worstWait.Band.LongestWait.TotalMinutes:0} min, seed {worstWait.Seed}, levels {worstWait.Band.First}-{worstWait.Band.Last}.");
        var slowest = careers.SelectMany(career => career.Bands.Select(band => (career.Seed, band.Slowest))).MaxBy(entry => entry.Slowest.Span);
        Console.WriteLine($"Longest from the first try of a level to its win: {slowest.Slowest.Span.TotalHours:0.0} h, seed {slowest.Seed}, level {slowest.Slowest.Level}.");
        var days = careers.Select(career => career.Bands.Sum(band => band.Span.TotalDays)).Order().ToList();
        Console.WriteLine($"Game time to win level {lastLevel}: median {Median(days):0.0} days, longest {days[^1]:0.0} days; "
            + $"sittings: median {Median(careers.Select(career => (double)career.Bands[^1].Sessions))}.");
        var stopped = careers.Where(career => career.Fault is not null).ToList();
        stopped.ForEach(career => Console.Error.WriteLine($"Seed {career.Seed}: {career.Fault}"));
        return stopped.Count == 0 && worstWait.Band.LongestWait < TimeSpan.FromDays(1) ? 0 : 1;
    }

    private static void PrintBySource(List<List<Band>> careers, int bandCount, Func<Band, Dictionary<string, int>> tally, string title)
    {
        Console.WriteLine();
        Console.WriteLine(title + ":");
        for (var index = 0; index < bandCount; index++)
        {
            var bands = careers.Where(career => career.Count > index).Select(career => career[index]).ToList();
            var sources = bands.SelectMany(band => tally(band).Keys).Distinct().Order();
            var parts = sources.Select(source => (source, Median(bands.Select(band => (double)tally(band).GetValueOrDefault(source)))))
                .Select(entry => $"{entry.source} {entry.Item2:0.#}");
            Console.WriteLine($"  {bands[0].First,2}-{bands[0].Last,-3} {string.Join(", ", parts.DefaultIfEmpty("none"))}");
        }
    }

    /// <summary>The median and the longest of every wait in these bands, in minutes.</summary>
    private static string Waits(List<Band> bands)
    {
        var waits = bands.SelectMany(band => band.Waits).Select(wait => wait.TotalMinutes).ToList();
        return waits.Count == 0 ? "none" : $"{Median(waits):0} ({waits.Max():0}) min";
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
