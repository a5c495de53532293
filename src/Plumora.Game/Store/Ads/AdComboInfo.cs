namespace Plumora.Game.Store;

/// <summary>The ad rules for the levels up to a maximum, optionally for one store currency only.</summary>
public sealed record AdComboInfo(int maxLevel, string isoCurrencyCode, IReadOnlyList<AdPlacementInfo> adsData)
{
    /// <summary>The <see cref="maxLevel"/> of a rule set that covers every level.</summary>
    public const int AnyLevel = -1;

    public bool ContainsPlacement(string location) => Find(location) is not null;

    public int GetFrequency(string location) => Find(location)?.frequency ?? 0;

    public int GetShowAdAfter(string location) => Find(location)?.showAdsAfterLevel ?? 0;

    private AdPlacementInfo? Find(string location) => adsData.FirstOrDefault(placement => placement.adLocation == location);
}
