namespace Plumora.Game.Settings;

// The gem store.
public sealed partial class DefaultData
{
    public List<GemsStoreData> gemsStoreDataList { get; set; } = [];
    public GemShopData? gemsShopData { get; set; }

    /// <summary>Seconds to wait for the store to start.</summary>
    public int InAppInitializingTimeOut { get; set; }

    public GemShopData? GetGemShopData() => gemsShopData;

    public List<GemsStoreData> GetGemsStoreDataList() => gemsStoreDataList;

    /// <summary>The last pack of that type, or an empty one.</summary>
    public GemsStoreData GetGemsStoreData(PackType type) => gemsStoreDataList.FindLast(pack => pack.packType == type) ?? new();
}
