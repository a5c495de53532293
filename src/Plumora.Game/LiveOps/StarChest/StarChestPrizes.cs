namespace Plumora.Game.LiveOps;

/// <summary>One filling of the star chest, and its place in the rotation.</summary>
public sealed record StarChestPrizes(int gems, int lives, int orderToShow, IReadOnlyList<BoosterType> boostersList);
