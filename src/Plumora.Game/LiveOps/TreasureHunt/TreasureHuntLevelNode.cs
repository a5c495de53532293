namespace Plumora.Game.LiveOps;

/// <summary>The key beside a level node's stars, for a level that was won without the stars its key takes.</summary>
internal static class TreasureHuntLevelNode
{
    public static LevelNode Part { get; } = new(Mark: static () => MapLevel.Badge("KeyNotFound", "Icons/key", MapOrders.MissedKey), ShowMark: Show);

    /// <summary>The key stands in place of the star it still lacks: the third, or the second for a key that takes two.</summary>
    private static void Show(MapLevel level, Node key)
    {
        var offeredKey = !MiniChallengesController.SharedController().IsMiniWorldMapChallengeLevel
            && level.Number > DefaultData.SharedData().challengesInfo.startingLevel && level.Number <= LevelsMap.GetMaximumUnlockedLevel();
        var starsForKey = offeredKey ? TreasureHuntKeysController.GetTargetStarsForKey(level.Number) : 0;
        key.Active = level.StarsCount < starsForKey;
        key.LocalPosition = level.StarPosition(starsForKey == 2 ? 1 : 2);
    }
}
