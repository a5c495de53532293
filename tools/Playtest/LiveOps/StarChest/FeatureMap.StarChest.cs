namespace Plumora.Playtest;

internal static partial class FeatureMap
{
    private const int ChestStars = 20;

    /// <summary>The star chest full, at its button.</summary>
    [FeaturePart]
    private static Part StarChest => new(["RightSide/StarChest"], static () => StarChestController.SetStars(ChestStars));
}
