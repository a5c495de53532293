namespace Plumora.Playtest;

internal static partial class FeatureMap
{
    /// <summary>The level-up challenge's gift boxes on the way.</summary>
    [FeaturePart]
    private static Part GiftBoxes => new(["GiftBox1"]);
}
