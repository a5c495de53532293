namespace Plumora.Game.Tests;

public partial class JourneyTests
{
    /// <summary>The star chests that filled up on the way, which the player opened.</summary>
    [FeaturePart]
    private static Paid StarChests => new(static player => player.ChestGems,
        static (player, booster) => player.ChestBoosters.GetValueOrDefault(booster));
}
