/*
 * Brings the game to each advert, survey, life offer and award, and takes its picture. Each shoot
 * opens a player of its own, whose using ends with the method, so no shoot builds on the state of
 * another. Popups are mostly opened straight through their managers, while the steps that follow
 * are tapped as a player would. The waits before a picture let the popup arrive and settle, so
 * shortening them can change what is seen.
 */
namespace Plumora.Playtest;

/// <summary>Adverts, paid surveys, the life offers, the daily bonus, the comeback award and the bonus video.</summary>
internal static class AdsAwardsScreens
{
    private const int Level = 26;

    [Gallery]
    private static void NoAds(Studio studio)
    {
        using var player = Player.AtLevel(Level);
        PopupManager.SharedManager().CreateNoAdsInfoPopup().Require<NoAdsInfoPopup>().Init(true, null);
        studio.Take(player.Wait(1), "ads-no-ads-popup");
    }

    [Gallery]
    private static void LifeOffers(Studio studio)
    {
        using var player = Player.AtLevel(Level);
        // Each offer is removed before the next step, so that it doesn't lie in the following
        // picture.
        PopupManager.SharedManager().CreateSpecialOfferUnlimitedLivesPopup();
        studio.Take(player.Wait(1), "lives-offer-unlimited");
        PopupManager.SharedManager().RemoveSpecialOfferUnlimtedLives();
        PopupManager.SharedManager().CreateSpecialOffer1LifeRewardedVideo();
        studio.Take(player.Wait(1), "lives-offer-video");
        PopupManager.SharedManager().RemoveSpecialOffer1LifeRewardedVideo();
        // Lives are spent before the shop is opened, and the shop must be open before its Watch
        // button can be tapped for the last picture.
        InitScript.Instance.SpendLife(3);
        studio.Take(player.Tap("LivesPlus").WaitFor("LiveShop").Wait(1.5), "lives-shop-video");
        player.Tap("LiveShop/Watch");
        studio.Take(player.Wait(1), "ads-curtains");
    }

    [Gallery]
    private static void UnlimitedLivesInfo(Studio studio)
    {
        using var player = Player.AtLevel(Level);
        // The popup is added to the canvas hidden, and Show then brings it in.
        var popup = PopupManager.SharedManager().canvasGlobalTransform.Add(Templates.Create(UnlimitedLivesQueuedPopup.Template).Hidden());
        popup.Require<UnlimitedLivesQueuedPopup>().Show(null);
        studio.Take(player.Wait(1), "lives-unlimited-info");
    }

    [Gallery]
    private static void Surveys(Studio studio)
    {
        using var player = Player.AtLevel(20);
        var surveys = PollfishSurveyController.SharedController();
        // The offers are asked for only once a survey is there, or the time given here is up.
        player.WaitUntil(() => surveys.IsSurveyAvailable, 2);
        surveys.ShowPollfishRewardedVideoOfferPopup();
        studio.Take(player.Wait(1), "survey-offer-videos");
        // Both offers go by the same popup name, so the first must be gone before the second
        // opens; otherwise a later lookup could find the old one. The reward popup below is waited
        // out for the same reason.
        player.Tap("PollfishSurveyOfferPopup/CloseBtn").WaitUntilGone("PollfishSurveyOfferPopup");
        surveys.ShowPollfishRemoveAdsOfferPopup();
        studio.Take(player.Wait(1), "survey-offer-no-ads");
        player.Tap("PollfishSurveyOfferPopup/OK").Tap("PretendSurvey/Answer1").Tap("PretendSurvey/Answer3").WaitFor("PollfishSurveyRewardPopup");
        studio.Take(player.Wait(1), "survey-reward-no-ads");
        player.Tap("PollfishSurveyRewardPopup/OK").WaitUntilGone("PollfishSurveyRewardPopup");
        // The second round answers the survey again, this time from the video offer, because the
        // reward differs with the offer that led to it.
        surveys.ShowPollfishRewardedVideoOfferPopup();
        player.Tap("PollfishSurveyOfferPopup/OK").Tap("PretendSurvey/Answer1").Tap("PretendSurvey/Answer3").WaitFor("PollfishSurveyRewardPopup");
        studio.Take(player.Wait(1), "survey-reward-videos");
    }

    [Gallery]
    private static void FreeGems(Studio studio)
    {
        using var player = Player.AtLevel(Level);
        PopupManager.SharedManager().CreateGemsShopPopup();
        studio.Take(player.WaitFor("GemsShop/FreeGemsVideo").Wait(1), "store-free-gems-video");
    }

    [Gallery]
    private static void DailyBonus(Studio studio)
    {
        // The callback prepares the saved values: no time is stored for the next bonus, and the
        // count of consecutive days stands at 7, which the day-7 picture relies on.
        using var player = Player.AtLevel(12, () =>
        {
            Prefs.Delete(DailyBonusController.nextDailyBonusKey);
            Prefs.SetInt(DailyBonusController.dailyBonusConsectiveDaysKey, 7);
        });
        // Taken shortly after the popup appears, while the next picture waits until the Claim
        // button exists.
        studio.Take(player.WaitFor("DailyBonusPopup").Wait(0.6), "daily-bonus-ticks");
        studio.Take(player.WaitFor("DailyBonusPopup/Claim").Wait(1), "daily-bonus-day-7");
        player.Tap("DailyBonusPopup/Claim").WaitUntilGone("DailyBonusPopup");
        PopupManager.SharedManager().CreateDailyBonusTutorialPopup().Require<DailyBonusTutorialPopup>().Init(() => { });
        studio.Take(player.Wait(1), "daily-bonus-introduction");
    }

    [Gallery]
    private static void BonusVideo(Studio studio)
    {
        using var player = Player.AtLevel(Level);
        PopupManager.SharedManager().CreateSpecialVideoBonusPopup().Require<SpecialVideoBonusPopup>().Init(false, null);
        studio.Take(player.Wait(1), "daily-bonus-video-offer");
        var ads = AdController.SharedController();
        // The advert has to be available before Play is tapped, and its Close button is tapped
        // only after 5.1 of running. The prize is pictured once the advert is gone.
        player.WaitUntil(ads.IsRewardedVideoAvailable, 4).Tap("SpecialVideoBonusPopup/Play").WaitFor("SampleAdvert").Wait(5.1).Tap("SampleAdvert/Close");
        studio.Take(player.WaitUntilGone("SampleAdvert").Wait(1), "daily-bonus-video-prize");
    }

    [Gallery]
    private static void Comeback(Studio studio)
    {
        using var player = Player.AtLevel(Level);
        // The clock jumps between Quit and Launch, so it is the new launch that meets an absence
        // of eight days.
        player.Quit().JumpClock(TimeSpan.FromDays(8)).Launch(Player.TakeTodaysDailyBonus).WaitForGame().WaitFor("InactiveAwardPopup");
        studio.Take(player.Wait(4), "comeback-award");
    }
}
