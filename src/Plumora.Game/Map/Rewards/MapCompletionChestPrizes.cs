namespace Plumora.Game.Map;

/// <summary>One filling of the chest at the end of a map.</summary>
public sealed record MapCompletionChestPrizes(int gems, int infniteLivesInHours, int orderToShow, IReadOnlyList<BoosterType> boostersList)
{
    public MapCompletionChestPrizes() : this(0, 0, 0, [])
    {
    }
}
