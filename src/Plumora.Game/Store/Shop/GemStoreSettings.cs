namespace Plumora.Game.Store;

/// <summary>Reads the gem store's blocks of the settings.</summary>
internal static class GemStoreSettings
{
    public static IReadOnlyList<SettingsBlock> Blocks =>
    [
        new("GemShopData", static (d, v) => d.gemsShopData = new(v["adsTextAppearAfterLevel"].Int, v["AdsTextVisibilty"].Real)),
        new("GemsStorePacks", static (d, v) => d.gemsStoreDataList = v.Each(StorePack), static d => d.gemsStoreDataList = []),
        new("InAppInitializingTimeOut", static (d, v) => d.InAppInitializingTimeOut = v.Int),
    ];

    /// <summary>Every value of the pack is read before any of its names: the boosters', the views' and last the pack's own.</summary>
    public static GemsStoreData StorePack(Setting v)
    {
        (int gems, int livesHours, string? badge) = (v["Gems"].Int, v["HoursForUnlimitedLives"].Int, v["BadgeTitle"].Text);
        var counts = v["Boosters"].Each(count => (count, Amount: count.Int));
        var orders = v["OrderToShow"].Each(order => (order, Value: order.Int));
        List<BoosterType> boosters = [.. counts.Select(entry => new BoosterType(entry.count.KeyValue.Name<BoostType>(), entry.Amount))];
        List<GemsStoreData.OrdertoShow> views =
            [.. orders.Select(entry => new GemsStoreData.OrdertoShow(entry.order.KeyValue.Name<ViewStack>(), entry.Value))];
        return new(v.KeyValue.Name<PackType>(), gems, livesHours, badge, boosters, views);
    }
}
