namespace Plumora.Game.Level;

/// <summary>Stores the result of a won level and hands its new stars to the features that live on them.</summary>
internal static class LevelRewards
{
    /// <summary>Stores the stars if they beat the stored ones. The server is told first: it compares with the local stars too.</summary>
    public static void PersistLevelNumber(LevelManager level)
    {
        if (LevelManager.Hunt is not null || level.stars <= DatabaseManager.GetLevelStars(level.currentLevel))
            return;

        ServerController.SharedController().SaveStars(level.stars, level.currentLevel);
        InitScript.Instance.SaveLevelStarsCount(level.currentLevel, level.stars);
    }

    public static void PersistScore(LevelManager level)
    {
        if (LevelManager.Hunt is not null)
            return;

        var server = ServerController.SharedController();
        server.SaveScore(LevelManager.Score, level.currentLevel);
        if (LevelManager.Score > DatabaseManager.GetLevelScore(level.currentLevel))
            DatabaseManager.SetLevelScore(level.currentLevel, LevelManager.Score);
        server.UpdateCurrentLevel(level.currentLevel + 1);
    }

    /// <summary>A hunt level pays none of this: its number is not the main map's level, which keeps the last one played there.</summary>
    public static void AddGemsAndStarsAndKeys(LevelManager level)
    {
        if (LevelManager.Hunt is not null)
            return;

        var gained = Math.Max(0, level.stars - level.starsAtLevelStart);
        level.SubmitStarsToLeaderboard(gained);
        CheckAndAddStarsToStarChestBox(level.currentLevel, gained);
        CheckAndAddKeyToTreasureMapIcon(level.currentLevel, level.stars);
        Features.LevelWon(new(level.currentLevel, level.stars, gained));
    }

    private static void CheckAndAddStarsToStarChestBox(int level, int gainedStars)
    {
        var chest = StarChestController.SharedController();
        if (!chest.IsStarChestActive())
            return;

        var stars = StarChestController.IsBonusMultiplierActive() ? 2 * gainedStars : gainedStars;
        (StarChestController.lastPlayedLvl, StarChestController.starsEarned) = (level, stars);
        if (stars > 0)
            chest.AddStars(stars);
    }

    /// <summary>A key goes by all the stars of this play, not by the new ones.</summary>
    private static void CheckAndAddKeyToTreasureMapIcon(int level, int stars)
    {
        if (level <= DefaultData.SharedData().challengesInfo.startingLevel)
            return;

        var hunt = MiniChallengesController.SharedController();
        (hunt.EarnedStars, MiniChallengesController.lastPlayedLevel) = (stars, level);
        if (hunt.keysController is { } keys
            && stars >= TreasureHuntKeysController.GetTargetStarsForKey(level)
            && !TreasureHuntKeysController.HasKeyEarnedOnLevel(level))
        {
            keys.AddKey(1);
            TreasureHuntKeysController.SetKeyEarnedOnLevel(level);
        }
    }
}
