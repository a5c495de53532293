namespace Plumora.Game.Store;

/// <summary>The gem store. It is switched off: a player who is sent here for want of gems is told so.</summary>
public sealed class GemsStoreController
{
    /// <summary>Buttons that only lead to the store stay hidden while this is false.</summary>
    public static bool IsAvailable => false;

    /// <summary>The name and the gems of the purchase in progress, for its analytics.</summary>
    public static ref string PurchasedType => ref App.State<Pending>().Type;

    /// <inheritdoc cref="PurchasedType"/>
    public static ref int GemsAmount => ref App.State<Pending>().Gems;

    public static GemsStoreController SharedController() => App.State<GemsStoreController>();

    public void OpenGemsStore()
    {
        var popup = PopupManager.SharedManager().CreateGenericInfoPopup();
        InitScript.AddCanvasAndRaycaster(popup, SortingOrders.TopPopup);
        var notice = popup.Require<GenericInfoPopup>();
        notice.Init(
            Localization.Get("GemStore_ClosedTitle"), Localization.Get("GemStore_ClosedMessage"), Localization.Get("GemStore_ClosedButton"),
            notice.DismissPopup, null);
    }

    private sealed class Pending
    {
        public string Type = "";
        public int Gems;
    }
}
