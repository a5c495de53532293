namespace Plumora.Game.LiveOps;

/// <summary>What a won level puts into the star chest, and the flight of those stars to the chest's icon on the map.</summary>
internal static class StarChestLevelWon
{
    public static void CheckAndAddStarsToStarChestBox(int level, int gainedStars)
    {
        var chest = StarChestController.SharedController();
        if (!chest.IsStarChestActive())
            return;

        var stars = StarChestController.IsBonusMultiplierActive() ? 2 * gainedStars : gainedStars;
        (StarChestController.lastPlayedLvl, StarChestController.starsEarned) = (level, stars);
        if (stars > 0)
            chest.AddStars(stars);
    }

    public static void Fly(Action next)
    {
        if (Scene.Find<StarsAnimationController>() is not { } stars || !StarChestController.SharedController().IsStarChestActive())
        {
            next();
            return;
        }

        stars.PlayStarsAnimationFromLevelToChestIcon(StarChestController.lastPlayedLvl, StarChestController.starsEarned, _ =>
        {
            StarChestController.starsEarned = 0;
            next();
        });
    }
}
