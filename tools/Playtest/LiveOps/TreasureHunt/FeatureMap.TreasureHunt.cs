namespace Plumora.Playtest;

internal static partial class FeatureMap
{
    /// <summary>The hunt's button.</summary>
    [FeaturePart]
    private static Part TreasureHunt => new(["LeftSide/TreasureHunt"]);
}
