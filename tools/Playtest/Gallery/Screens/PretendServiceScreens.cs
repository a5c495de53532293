/*
 * Runs three separate scenes, each with its own player at the same level. A scene first waits
 * until the service reports that it is ready, then opens its sheet through the game's own shop,
 * advert or survey controller. Studio.Take also checks the running labels, so the pauses before it
 * decide which texts are proof-read.
 */
namespace Plumora.Playtest;

/// <summary>The pretend store's sheet, the sample advert and the pretend survey, as the phone's own sheets over the map.</summary>
internal static class PretendServiceScreens
{
    private const int Level = 27;

    [Gallery]
    private static void PurchaseSheet(Studio studio)
    {
        using var player = Player.AtLevel(Level);
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        PopupManager.SharedManager().CreateGemsShopPopup();
        studio.Take(player.Wait(1).Tap("Pack3/Button").WaitFor("PurchaseSheet").Wait(1), "pretend-purchase-sheet");
        // Cancelling leaves the gem shop open, so Escape closes that too before the store is
        // opened from the map.
        player.Tap("PurchaseSheet/Cancel").WaitUntilGone("PurchaseSheet").Press(Key.Escape).WaitUntilGone("GemsShop");
        studio.Take(player.Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5).Tap("ProPack/OfferPack(Clone)/BuyButton").WaitFor("PurchaseSheet").Wait(1),
            "pretend-purchase-sheet-pack");
        player.Tap("PurchaseSheet/Cancel").WaitUntilGone("PurchaseSheet");
    }

    [Gallery]
    private static void SampleAdvert(Studio studio)
    {
        using var player = Player.AtLevel(Level);
        // Vessa becomes the single entry in the priorities, so the availability awaited below does
        // not hang on another provider.
        DefaultData.SharedData().rewardedVideoPriorities = [new(RewardedVideoType.Vessa, 1)];
        var ads = AdController.SharedController();
        player.WaitUntil(ads.IsRewardedVideoAvailable, 4);
        ads.ShowRewardedVideo();
        studio.Take(player.WaitFor("SampleAdvert").Wait(1), "pretend-advert");
        // At least six seconds have passed since the advert appeared, one before the first picture
        // and five here.
        studio.Take(player.Wait(5), "pretend-advert-ended");
        player.Tap("SampleAdvert/Close").WaitUntilGone("SampleAdvert");
    }

    [Gallery]
    private static void Survey(Studio studio)
    {
        using var player = Player.AtLevel(Level);
        var surveys = PollfishSurveyController.SharedController();
        player.WaitUntil(() => surveys.IsSurveyAvailable, 2);
        surveys.StartSurvey(SurveyOfferType.RefillLives);
        studio.Take(player.WaitFor("PretendSurvey").Wait(1), "pretend-survey");
        studio.Take(player.Tap("PretendSurvey/Answer2").Wait(1), "pretend-survey-second");
        player.Tap("PretendSurvey/Close").WaitUntilGone("PretendSurvey");
    }
}
