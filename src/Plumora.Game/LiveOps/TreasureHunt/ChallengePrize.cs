namespace Plumora.Game.LiveOps;

/// <summary>What the chest at the end of a treasure hunt holds.</summary>
public sealed record ChallengePrize(int gems, int unlimitedLivesForHour, IReadOnlyList<BoosterType> boostTypeList)
{
    public ChallengePrize() : this(0, 0, [])
    {
    }
}
