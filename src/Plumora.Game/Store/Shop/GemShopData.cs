namespace Plumora.Game.Store;

/// <summary>From which level the gem shop says that a purchase removes ads, and that line's opacity.</summary>
public sealed record GemShopData(int ShowAdsTextAfterLvl, float Visibity);
