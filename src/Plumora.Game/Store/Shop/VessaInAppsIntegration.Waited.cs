namespace Plumora.Game.Store;

/// <summary>What a purchase brings, kept on disk before it starts, put back when it is refused and forgotten once paid.</summary>
public sealed partial class VessaInAppsIntegration
{
    /// <summary>What a purchase in progress pays, kept on disk so that a purchase delivered after a kill still pays it.</summary>
    private const string WaitedGemsKey = "store.waited.gems:";
    private const string WaitedLivesKey = "store.waited.lives:";
    private const string WaitedGoodsKey = "store.waited.goods:";

    private static void RememberWaited(string id)
    {
        App.State<Statics>().WrittenOver = (id, StoredInt(WaitedGemsKey + id), StoredInt(WaitedLivesKey + id),
            Prefs.Has(WaitedGoodsKey + id) ? Prefs.GetString(WaitedGoodsKey + id) : null);
        Prefs.SetInt(WaitedGemsKey + id, Math.Max(InitScript.waitedPurchaseGems, 0));
        Prefs.SetInt(WaitedLivesKey + id, Shared<InitScript>.Current is { IsEligibleForInfiniteLives: true } ? 1 : 0);
        // Goods left by an attempt that a kill cut short must not be paid with this one.
        if (waitedGoods is { } goods) Prefs.SetString(WaitedGoodsKey + id, goods.ToText());
        else Prefs.Delete(WaitedGoodsKey + id);
        waitedGoods = null;

        // Now, not at the end of the frame: the purchase starts only once this is known to be on disk.
        App.Service<PrefsStore>().Save();
    }

    private static int? StoredInt(string key) => Prefs.Has(key) ? Prefs.GetInt(key) : null;

    private static void Restore(string key, int? value)
    {
        if (value is { } kept) Prefs.SetInt(key, kept);
        else Prefs.Delete(key);
    }

    /// <summary>Puts back what the refused attempt at this product found kept, as it was before the attempt.</summary>
    private static void PutBackWrittenOver(string id)
    {
        if (App.State<Statics>().WrittenOver is not { } kept || kept.Id != id) return;
        App.State<Statics>().WrittenOver = null;
        Restore(WaitedGemsKey + id, kept.Gems);
        Restore(WaitedLivesKey + id, kept.Lives);
        if (kept.Goods is { } goods) Prefs.SetString(WaitedGoodsKey + id, goods);
        else Prefs.Delete(WaitedGoodsKey + id);
        Prefs.Save();
    }

    private static void Forget(string id)
    {
        Prefs.Delete(WaitedGemsKey + id);
        Prefs.Delete(WaitedLivesKey + id);
        Prefs.Delete(WaitedGoodsKey + id);
    }

    private static void ForgetWaiting()
    {
        InitScript.waitedPurchaseGems = 0;
        waitedGoods = null;
        Shared<InitScript>.Current?.IsEligibleForInfiniteLives = false;
    }
}
