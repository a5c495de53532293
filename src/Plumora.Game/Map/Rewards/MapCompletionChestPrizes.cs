namespace Plumora.Game.Map;

/// <summary>One filling of the chest at the end of a map.</summary>
public sealed record MapCompletionChestPrizes(int gems, int infniteLivesInHours, int orderToShow, IReadOnlyList<BoosterType> boostersList)
{
    public IEnumerable<BoosterType> Boosters => boostersList.Where(booster => booster.boostCount > 0);

    public bool IsEmpty => gems <= 0 && infniteLivesInHours <= 0 && !Boosters.Any();
}
