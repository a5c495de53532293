namespace Plumora.Game.LiveOps;

/// <summary>The prize of one stage of level rush.</summary>
public sealed record LevelRushPrize(int orderToShow, int gemsCount, IReadOnlyList<BoosterType> boostTypeList);
