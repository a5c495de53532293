namespace Plumora.Playtest;

/// <summary>
/// Books every change of the stored gems and boosters after each frame, into the band of the level that the player is
/// after. A change is named by the currency event that the game reported with it, else by the screen it happened on, so the
/// books add up to the balance even where the game reports nothing.
/// </summary>
internal sealed class EconomyBooks
{
    private const string ResourceSink = "resource ";

    /// <summary>A prize's boosters may come a little before or after its gems and their report.</summary>
    private const int FramesALabelHolds = 30;

    private static readonly BoostType[] Boosters = [.. BoosterCatalogue.All];

    private readonly Player player;
    private readonly Func<int> level;
    private readonly List<Band> bands = [];
    private (int Gems, int[] Boosters)? last;
    private string? lastEvent;
    private (string Name, long Frame)? label;

    public EconomyBooks(Player player, Func<int> level)
    {
        (this.player, this.level) = (player, level);
        player.Stepped += Book;
    }

    public IReadOnlyList<Band> Bands => bands;

    public Band Current => BandOf(level());

    /// <summary>Set once the first level has begun: what came before it is the first start's.</summary>
    public bool HasPlayed { get; set; }

    public Band BandOf(int level)
    {
        var index = Band.IndexOf(level);
        while (bands.Count <= index)
            bands.Add(new Band((bands.Count * Band.Width) + 1));
        return bands[index];
    }

    /// <summary>A new launch reads the same storage again: nothing in it is new.</summary>
    public void Forget() => (last, lastEvent) = (null, null);

    private void Book()
    {
        var now = (Prefs.GetInt(InitScript.GemsKey), Boosters.Select(type => InitScript.GetBoostCount(type)).ToArray());
        ReadReports();
        if (last is not { } before)
        {
            last = now;
            return;
        }

        last = now;
        var band = Current;
        var gems = now.Item1 - before.Gems;
        if (gems > 0)
            Band.Add(band.GemsIn, Label(), gems);
        else if (gems < 0)
            Band.Add(band.GemsOut, Label(), -gems);

        if (PlumoraGame.HasStartedUp && Shared<InitScript>.Current?.giftBoxPopUpManager.IsInfinteLivesEnable == true)
            band.Unlimited += TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);

        for (var index = 0; index < Boosters.Length; index++)
        {
            var boosters = now.Item2[index] - before.Boosters[index];
            if (boosters > 0)
                Band.Add(band.BoostersIn, Label(), boosters);
            else
                band.BoostersUsed -= boosters;
        }
    }

    /// <summary>The newest currency event since the last frame, if any, names what changes now and for a moment after.</summary>
    private void ReadReports()
    {
        var recent = App.Service<AnalyticsLog>().Recent;
        string? newest = null;
        foreach (var line in recent.Reverse())
        {
            if (ReferenceEquals(line, lastEvent))
                break;
            if (newest is null && line.StartsWith(ResourceSink, StringComparison.Ordinal))
                newest = line[ResourceSink.Length..line.IndexOf(" {", StringComparison.Ordinal)];
        }

        lastEvent = recent.LastOrDefault();
        if (newest is not null)
            label = (newest, player.Frames);
    }

    private string Label() => label is { } named && player.Frames - named.Frame <= FramesALabelHolds ? named.Name : Screen();

    /// <summary>The topmost popup, or the scene, that a change without a report came on.</summary>
    private string Screen()
    {
        if (!HasPlayed)
            return "(first start)";
        var popup = player.Find("CanvasGlobal")?.Children.LastOrDefault(child => child.Active)?.Name;
        return $"({popup ?? Scene.Name})";
    }
}
