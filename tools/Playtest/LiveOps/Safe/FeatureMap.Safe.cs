namespace Plumora.Playtest;

internal static partial class FeatureMap
{
    /// <summary>The safe's button.</summary>
    [FeaturePart]
    private static Part Safe => new(["RightSide/BreakTheSafe"]);
}
