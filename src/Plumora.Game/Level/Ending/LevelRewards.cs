namespace Plumora.Game.Level;

/// <summary>Stores the result of a won level and hands its new stars to the features that live on them.</summary>
internal static class LevelRewards
{
    /// <summary>Stores the stars if they beat the stored ones. The server is told first: it compares with the local stars too.</summary>
    public static void PersistLevelNumber(LevelManager level)
    {
        if (!LevelPlay.Kind.KeepsProgress || level.stars <= DatabaseManager.GetLevelStars(level.currentLevel))
            return;

        ServerController.SharedController().SaveStars(level.stars, level.currentLevel);
        InitScript.Instance.SaveLevelStarsCount(level.currentLevel, level.stars);
    }

    public static void PersistScore(LevelManager level)
    {
        if (!LevelPlay.Kind.KeepsProgress)
            return;

        var server = ServerController.SharedController();
        server.SaveScore(LevelManager.Score, level.currentLevel);
        if (LevelManager.Score > DatabaseManager.GetLevelScore(level.currentLevel))
            DatabaseManager.SetLevelScore(level.currentLevel, LevelManager.Score);
        server.UpdateCurrentLevel(level.currentLevel + 1);
    }

    /// <summary>
    /// Each feature adds what it pays for the stars of this play. A side map's level pays none of it: its number is not the main
    /// map's level, which keeps the last one played there.
    /// </summary>
    public static void AddGemsAndStarsAndKeys(LevelManager level)
    {
        if (!LevelPlay.Kind.PaysFeatures)
            return;

        var gained = Math.Max(0, level.stars - level.starsAtLevelStart);
        level.SubmitStarsToLeaderboard(gained);
        Features.LevelWon(new(level.currentLevel, level.stars, gained));
    }
}
