namespace Plumora.Game.Store;

/// <summary>A pack of the gem sale: the gems it sells, the gems the same price buys otherwise, and its patience.</summary>
public class SpecialOfferData
{
    public SpecialOfferType type;
    public int normalGems;
    public int saleGems;
    public int maxFailCount;
    public string? inAppId;
    public int inAppIndex = -1;
}

/// <summary>A rung of the ladder of sale packs.</summary>
public sealed class SpecialOfferData2 : SpecialOfferData
{
    public int priority;
}

/// <summary>Two sale packs that take turns, some rounds at most, before the sale starts again at the first pair.</summary>
public sealed record SpecialOfferConnection(SpecialOfferData offer1, SpecialOfferData offer2, int maxLoopCount);
