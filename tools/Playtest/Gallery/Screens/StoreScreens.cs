/*
 * Opens the store from the map and pictures it at rest, scrolled, expanded, after a purchase and
 * while billing is held up. Most methods start with Player.BringOffersBack as the set-up and wait
 * for VessaInAppsIntegration before touching an offer. The one exception stalls billing instead,
 * and so leaves that wait out. Offers with a popup of their own are reached by their map button or
 * created straight through the popup classes.
 */
namespace Plumora.Playtest;

/// <summary>The gem store collapsed and expanded, a purchase in it, the starter pack, the gem sale and the video bonus.</summary>
internal static class StoreScreens
{
    private const int Level = 12;

    [Gallery]
    private static void GemStore(Studio studio)
    {
        using var player = Player.AtLevel(Level, Player.BringOffersBack);
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5);
        studio.Take(player, "store-collapsed");
        ScrollDown(player);
        studio.Take(player, "store-collapsed-end");
        // The store has just been scrolled to the end of its collapsed list, and it is scrolled
        // again once this tap has expanded it.
        studio.Take(player.Tap("MoreOffersBtn/MoreOffersBtn(Clone)").Wait(1.5), "store-expanded");
        ScrollDown(player);
        studio.Take(player, "store-expanded-end");
        player.Tap("GemsStore/Panel/CloseBtn").WaitUntilGone("GemsStore");
    }

    /// <summary>A purchase is thanked for over the store, which stays open beneath and is back once the last word is closed.</summary>
    [Gallery]
    private static void StorePurchase(Studio studio)
    {
        using var player = Player.AtLevel(Level, Player.BringOffersBack);
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5);
        player.Tap("StarterPack/OfferPack(Clone)/BuyButton").WaitFor("PurchaseSheet/Buy").Wait(1).Tap("PurchaseSheet/Buy");
        studio.Take(player.WaitFor("BonusPopUp/GreenButton", 3).Wait(1.5), "store-purchase-thank-you");
        // Closing the thanks starts the gem spin, and the visit-store message comes only after the
        // wheel is done, so the helper must play the spin out first.
        player.Tap("BonusPopUp/GreenButton").SpinTheWheel("GemsLuckySpinPopup").WaitFor("VisitStorePopUp/OkButton").Wait(1.5);
        studio.Take(player, "store-purchase-last-message");
        studio.Take(player.Tap("VisitStorePopUp/OkButton").WaitUntilGone("VisitStorePopUp").Wait(1), "store-after-purchase");
    }

    /// <summary>
    /// Makes one drag of 800 units through the middle of the list, from 300 on one side to 500 on
    /// the other, spread over 20 frames. The pause lets the list come to rest before a picture. The
    /// offers list must already be in the scene.
    /// </summary>
    private static void ScrollDown(Player player)
    {
        var list = player.Find("GemsStore/Panel/Offers")!;
        var middle = player.ScreenPointOf(list);
        player.Drag(middle - new Vector2(0, 300), middle + new Vector2(0, 500), frames: 20).Wait(1.5);
    }

    [Gallery]
    private static void StoreWaiting(Studio studio)
    {
        // Billing is stalled during set-up, before the store is opened, so the initializing state
        // lasts long enough to picture.
        using var player = Player.AtLevel(Level, () => App.Service<LocalStoreBilling>().Stalled = true);
        player.Wait(1).Tap("GemsPlus").Wait(0.5);
        studio.Take(player, "store-initializing");
        // The question is pictured eight seconds after the tap on GemsPlus, 0.5 before the first
        // picture and 7.5 here.
        studio.Take(player.Wait(7.5), "store-slow-question");
    }

    [Gallery]
    private static void StarterPack(Studio studio)
    {
        using var player = Player.AtLevel(Level, Player.BringOffersBack);
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).WaitFor("StarterPackButton").Wait(1);
        studio.Take(player, "starter-pack-button");
        studio.Take(player.Tap("StarterPackButton").WaitFor("StarterPackPopup2").Wait(1), "starter-pack-popup");
    }

    [Gallery]
    private static void SpecialOffer(Studio studio)
    {
        using var player = Player.AtLevel(Level, Player.BringOffersBack);
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        // The popup is built from its template and put on the global canvas directly, with no map
        // button involved.
        PopupManager.SharedManager().canvasGlobalTransform.Add(Templates.Create(SpecialOfferPopup.Template));
        studio.Take(player.Wait(1), "special-offer");
        player.Tap("SpecialOfferPopup(Clone)/BuyButton").WaitFor("PurchaseSheet").Tap("PurchaseSheet/Cancel");
        // Backing out of the purchase brings up an alert, which is what this picture is for.
        studio.Take(player.WaitFor("AlertPopup", 2).Wait(1), "special-offer-once");
    }

    [Gallery]
    private static void VideoBonus(Studio studio)
    {
        using var player = Player.AtLevel(Level, Player.BringOffersBack);
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        PopupManager.SharedManager().CreateIAPBonusPopup().Require<IAPBonusPopup>().Init();
        studio.Take(player.Wait(1), "video-bonus");
    }
}
