namespace Plumora.Game.Tests;

public partial class WholeGameTests
{
    /// <summary>The star chest comes by itself: a full chest holds the way, and the player opens it.</summary>
    [FeaturePart]
    private static Encounter StarChest => new("star chest", static player => player.ChestGems > 0 || player.ChestBoosters.Count > 0);
}
