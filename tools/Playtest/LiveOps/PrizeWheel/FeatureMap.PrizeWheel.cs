namespace Plumora.Playtest;

internal static partial class FeatureMap
{
    /// <summary>The wheel with a free spin, and its icon beside its level.</summary>
    [FeaturePart]
    private static Part PrizeWheel => new(["RightSide/SpinWheel", "PrizeWheelIcon"]);
}
