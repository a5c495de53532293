namespace Plumora.Game.Store;

/// <summary>The plain gem packs of the store, smallest first.</summary>
public enum GemsPackType
{
    Gems10,
    Gems50,
    Gems150,
    Gems325,
    Gems900,
    Gems2000,
}

/// <summary>A plain gem pack: the product that sells it and the gems it brings.</summary>
public sealed record GemsPackOffers(GemsPackType gemsPackType, int inAppIdIndex, int GemsCount)
{
    public GemsPackOffers() : this(GemsPackType.Gems10, 0, 0)
    {
    }
}

/// <summary>The look of one offer pack: its pictures, title and ribbon, and whether it counts down.</summary>
public sealed record PacksImagesInfo(
    PackType myPackType,
    string? myPackName,
    string? packBgSprite,
    string? gemsPackSprite,
    string? priceBtnSprite,
    string? gemsPackExpiredSprite,
    bool showTimer,
    string? ribbonText)
{
    public PacksImagesInfo() : this(PackType.None, null, null, null, null, null, false, null)
    {
    }
}
