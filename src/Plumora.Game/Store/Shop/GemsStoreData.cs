namespace Plumora.Game.Store;

/// <summary>What a store pack holds and where it stands in each arrangement of the store.</summary>
public sealed record GemsStoreData(
    PackType packType,
    int gems,
    int hoursForUnlimitedLives,
    string? badgeTitle,
    IReadOnlyList<BoosterType> boostersTypeList,
    IReadOnlyList<GemsStoreData.OrdertoShow> ordertoShowList)
{
    public GemsStoreData() : this(PackType.None, 0, 0, null, [], [])
    {
    }

    public sealed record OrdertoShow(ViewStack viewStack, int viewValue);
}
