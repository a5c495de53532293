namespace Plumora.Playtest;

internal static partial class FeatureMap
{
    /// <summary>The tournament's button.</summary>
    [FeaturePart]
    private static Part Tournament => new(["LeftSide/StarTournament"]);
}
