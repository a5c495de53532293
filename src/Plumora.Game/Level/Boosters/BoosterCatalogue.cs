namespace Plumora.Game.Level;

/// <summary>The eight boosters that a player can hold: when each unlocks, what it costs and what it looks like.</summary>
public static class BoosterCatalogue
{
    /// <summary>The boosters of the bar, from left to right.</summary>
    public static IReadOnlyList<BoosterUnlockData> InLevel { get; } =
    [
        new(BoostType.Random_color, unlockLevel: 10, purchasePrice: 15),
        new(BoostType.Bomb, unlockLevel: 13, purchasePrice: 18),
        new(BoostType.Hand, unlockLevel: 17, purchasePrice: 18),
        new(BoostType.HorizontalRemove, unlockLevel: 21, purchasePrice: 24),
        new(BoostType.VerticalRemove, unlockLevel: 23, purchasePrice: 24),
    ];

    /// <summary>The boosters of the pre-level popup, from left to right.</summary>
    public static IReadOnlyList<BoostProduct> PreLevel { get; } =
    [
        new(BoostType.Stripes, unlockLevel: 12, count: [3, 6, 12], GemPrices: [15, 27, 48]),
        new(BoostType.Packages, unlockLevel: 16, count: [3, 6, 12], GemPrices: [18, 32, 58]),
        new(BoostType.Colorful_bomb, unlockLevel: 19, count: [3, 6, 12], GemPrices: [21, 38, 68]),
    ];

    /// <summary>Every booster, in the order in which they unlock.</summary>
    public static IEnumerable<BoostType> All =>
        InLevel.Select(booster => booster.boostType).Concat(PreLevel.Select(booster => booster.boostType)).OrderBy(UnlockLevel);

    public static BoosterUnlockData? InLevelBooster(BoostType type) => InLevel.FirstOrDefault(booster => booster.boostType == type);

    public static BoostProduct? PreLevelBooster(BoostType type) => PreLevel.FirstOrDefault(booster => booster.boostType == type);

    /// <summary>-1 for a kind that is never locked.</summary>
    public static int UnlockLevel(BoostType type) => InLevelBooster(type)?.unlockLevel ?? PreLevelBooster(type)?.unlockLevel ?? -1;

    public static bool IsUnlocked(BoostType type) => LevelsMap.GetMaximumUnlockedLevel() + 1 >= UnlockLevel(type);

    public static string PicturePath(BoostType type) => $"Boosters/{type}";

    public static Sprite Picture(BoostType type) => Sprite.Load(PicturePath(type));
}
