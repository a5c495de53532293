namespace Plumora.Game.LiveOps;

/// <summary>The hunt map's marker and ring rest while a shop lies over the map, and come back at once when it goes.</summary>
internal static class TreasureHuntMapCover
{
    public static void Covered(bool covered)
    {
        var hunt = MiniChallengesController.SharedController();
        if (covered) hunt.StopAnimation();
        else hunt.StartAnimation(true);
    }
}
