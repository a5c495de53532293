namespace Plumora.Game.Level;

/// <summary>How fast the animations after a won level play, and which of them a tap may skip.</summary>
public sealed record GameSpeedData(
    int gemsAnimSpeed = 3,
    int starsAnimSpeedOnLevelComplete = 3,
    int extraMovesAnimSpeed = 4,
    bool skipBonusAnimtion = true,
    bool skipGameboardAnimations = true);
