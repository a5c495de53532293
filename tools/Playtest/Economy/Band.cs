namespace Plumora.Playtest;

/// <summary>What one player earned, spent and waited for over ten levels: those from <see cref="First"/> on.</summary>
internal sealed class Band(int first)
{
    public const int Width = 10;

    public int First => first;

    public int Last => first + Width - 1;

    /// <summary>Gems earned, by the source that the game reported or the screen they came on.</summary>
    public Dictionary<string, int> GemsIn { get; } = [];

    /// <summary>Gems spent, by what they were spent on.</summary>
    public Dictionary<string, int> GemsOut { get; } = [];

    public Dictionary<string, int> BoostersIn { get; } = [];

    public int BoostersUsed { get; set; }

    public int Plays { get; set; }

    public int Wins { get; set; }

    public int Continues { get; set; }

    /// <summary>Plays lost while lives were counted; a won play gives its life back.</summary>
    public int LivesLost { get; set; }

    public TimeSpan Unlimited { get; set; }

    /// <summary>The sittings that the player had begun by the win of the band's last level.</summary>
    public int Sessions { get; set; }

    /// <summary>The times that the last life was gone on the map, whether a video brought the lives back or the player waited.</summary>
    public int Outs { get; set; }

    /// <summary>The times that the last life was gone, and the player had to stop.</summary>
    public int Stops { get; set; }

    public TimeSpan Waited { get; set; }

    public TimeSpan LongestWait { get; set; }

    /// <summary>Each wait for a life, in turn.</summary>
    public List<TimeSpan> Waits { get; } = [];

    /// <summary>Game time from the first try of the band's first level to the win of its last.</summary>
    public TimeSpan Span { get; set; }

    /// <summary>The level of the band that took longest from its first try to its win, and that game time.</summary>
    public (int Level, TimeSpan Span) Slowest { get; set; }

    public int GemsEarned => GemsIn.Values.Sum();

    public int GemsSpent => GemsOut.Values.Sum();

    public int BoostersEarned => BoostersIn.Values.Sum();

    public static int IndexOf(int level) => (Math.Max(1, level) - 1) / Width;

    public void Wait(TimeSpan span)
    {
        Stops++;
        Waited += span;
        Waits.Add(span);
        if (span > LongestWait)
            LongestWait = span;
    }

    public static void Add(Dictionary<string, int> tally, string key, int amount) =>
        tally[key] = tally.GetValueOrDefault(key) + amount;
}
