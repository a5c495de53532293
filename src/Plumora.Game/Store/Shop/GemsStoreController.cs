namespace Plumora.Game.Store;

/// <summary>The gem store. It is switched off: a player who is sent here for want of gems is told so.</summary>
public sealed class GemsStoreController
{
    /// <summary>Buttons that only lead to the store stay hidden while this is false.</summary>
    public static bool IsAvailable => false;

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
}
