namespace Plumora.Game.LiveOps;

/// <summary>A full chest holds the walk before the next level's popup, which comes once the chest is open.</summary>
internal static class StarChestWalk
{
    public static WalkStep HoldForFullChest { get; } = new(WalkStop.BeforeLevel, 30, static (_, _) =>
    {
        var chest = StarChestController.SharedController();
        if (!chest.IsChestReadyToOpen()) return false;
        chest.HoldWalk();
        return true;
    });
}
