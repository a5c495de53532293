namespace Plumora.Playtest;

internal static partial class FeatureMap
{
    /// <summary>Level rush at the side, and its flags beside its levels.</summary>
    [FeaturePart]
    private static Part LevelRush => new(["LeftSide/LevelRush", "RushHalfWay", "RushGoal"]);
}
