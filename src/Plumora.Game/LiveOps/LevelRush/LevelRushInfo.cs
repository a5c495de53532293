namespace Plumora.Game.LiveOps;

/// <summary>One stage of level rush: its prize, and the texts and the half-way switch that all stages share.</summary>
public sealed record LevelRushInfo(
    string? levelRushPopupText,
    string? levelRushGoalInfo,
    LevelRushPrize lvlRushPrize,
    bool LvLRush50PercentPrizeBoxActive);
