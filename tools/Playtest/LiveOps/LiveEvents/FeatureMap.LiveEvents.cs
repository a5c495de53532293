namespace Plumora.Playtest;

internal static partial class FeatureMap
{
    /// <summary>The events' button.</summary>
    [FeaturePart]
    private static Part LiveEvents => new(["LeftSide/LiveEvents"]);
}
