namespace Plumora.Playtest;

/// <summary>
/// A map with every feature running at once, in the shipped settings: the tournament four hours old with its trophy, the
/// level-up challenge's gift boxes on the way, the star chest full, the wheel with a free spin, the safe, level rush, the hunt
/// and the live events at the side, the free videos, and the features' icons beside the levels.
/// </summary>
internal static partial class FeatureMap
{
    /// <summary>A Monday afternoon: the first tournament of the week opened at 10:00 and the level-up challenge at noon.</summary>
    public static readonly DateTimeOffset MondayAfternoon = new(2030, 3, 4, 14, 0, 0, TimeSpan.Zero);

    /// <summary>The day before: the tournament takes in a player who was there before it opened.</summary>
    private static readonly DateTimeOffset Sunday = new(2030, 3, 3, 12, 0, 0, TimeSpan.Zero);

    /// <summary>A feature's part of the busy map, beside the feature's other parts: what it sets up, and what it must show.</summary>
    private sealed record Part(string[] Shows, Action? SetUp = null);

    private static Part[] Parts => field ??= [.. FeatureParts.Of<Part>(typeof(FeatureMap))];

    public static Player Open(int level) => Player.AtLevel(level, static () =>
    {
        foreach (var part in Parts) part.SetUp?.Invoke();
    }, new PlayerOptions { StartTime = Sunday }).KnowingBoosters(stock: 1).Away(MondayAfternoon - Sunday);

    private static Player Away(this Player player, TimeSpan span) => player.StayAway(span).WaitUntil(player.IsMapFree);

    /// <summary>The side buttons and map pieces that the scene must show, or it measures less than it claims.</summary>
    public static string[] MustShow => field ??= ["MapConnect/ConnectButton", .. Parts.SelectMany(static part => part.Shows)];
}
