namespace Plumora.Game.Tests.Store;

/// <summary>When adverts come between levels, and the popup that explains them before the first of each day.</summary>
public sealed class InterstitialTests
{
    /// <summary>Adverts on the win screen from level 5 on, on every second level.</summary>
    private static Player From(int level) => Player.AtLevel(level, () => DefaultData.SharedData().adsInfoList =
        [new(AdComboInfo.AnyLevel, "", [new(nameof(AdsLocation.Win), 5, 2)])]);

    /// <summary>Wins the level from the map and tells what came in the moments after going on.</summary>
    /// <param name="isNext">After a win the map opens the next level by itself.</param>
    private static string Win(Player player, int level, bool isNext = true)
    {
        if (isNext) player.WaitUntil(() => player.FollowTutorialStep() is var _ && (CloseSale(player) || player.Sees("MenuPlay"))).PressPlay().WaitForLevel();
        else player.EnterLevel(level);
        Assert.Equal(level, player.Level.currentLevel);
        player.Win().Wait(3).Tap("MenuComplete/Next");
        player.TryWaitUntil(() => player.Sees("NoAdsInfoPopup") || player.Sees("SampleAdvert"), 5);
        return player.Sees("NoAdsInfoPopup") ? "popup" : player.Sees("SampleAdvert") ? "advert" : "none";
    }

    /// <summary>The store that the welcome gift's second chance opens may offer the day's sale as it closes.</summary>
    private static bool CloseSale(Player player)
    {
        if (player.Find("SpecialOfferPopup/CloseButton") is { } close && player.CanTap(close))
            player.Tap(close).WaitUntilGone("SpecialOfferPopup");
        return false;
    }

    [Fact]
    public void Adverts_follow_levels_7_and_9_and_the_first_of_the_day_comes_after_the_remove_ads_popup()
    {
        using var player = From(5);
        Assert.Equal(["none", "none", "popup"], [Win(player, 5, isNext: false), Win(player, 6), Win(player, 7)]);

        player.Tap("NoAdsInfoPopup/Ok").WaitFor("SampleAdvert").Wait(SampleAdvertSeconds).Tap("SampleAdvert/Close").WaitUntilGone("SampleAdvert");
        Assert.Equal(["none", "advert"], [Win(player, 8), Win(player, 9)]);
        player.SitThroughAdvert();

        // A day later the popup comes again before the first advert.
        player.StayAway(TimeSpan.FromHours(25)).Wait(2);
        Assert.Equal(["none", "popup"], [Win(player, 10), Win(player, 11)]);
    }

    [Fact]
    public void The_shop_button_of_the_remove_ads_popup_leads_to_the_store_and_skips_the_advert()
    {
        using var player = From(7);
        Assert.Equal("popup", Win(player, 7, isNext: false));
        player.Tap("NoAdsInfoPopup/Shop").WaitUntilGone("NoAdsInfoPopup").Wait(3);
        Assert.False(player.Sees("SampleAdvert"));
    }

    [Fact]
    public void A_purchase_ends_adverts_for_good()
    {
        using var player = From(7);
        Prefs.SetInt(AdsManager.AdsRemovedPrefs, 1);
        Assert.Equal("none", Win(player, 7, isNext: false));
    }

    [Fact]
    public void The_soft_popup_shows_once_at_its_level_and_a_replay_of_that_level_goes_on_to_the_map()
    {
        using var player = Player.AtLevel(6, () => DefaultData.SharedData().noAdsInfo = new("NoAdsInfo_Title", "NoAdsInfo_Description1",
            "NoAdsInfo_Description2", targetLevel: 6));
        Assert.Equal("popup", Win(player, 6, isNext: false));
        player.Tap("NoAdsInfoPopup/Ok").WaitUntilGone("NoAdsInfoPopup").WaitFor("MenuPlay").Wait(1);
        player.Press(Key.Escape).WaitUntilGone("MenuPlay").Wait(1);

        Assert.Equal("none", Win(player, 6, isNext: false));
        player.WaitFor("MenuPlay");
        Assert.Equal(GameState.Map, player.Level.gameStatus);
    }

    [Fact]
    public void The_soft_popups_shop_holds_back_the_sale_and_the_way_on_goes_on_once_the_store_closes()
    {
        const string sale = "SpecialOfferPopup(Clone)";
        using var player = Player.AtLevel(12, () =>
        {
            DefaultData.SharedData().noAdsInfo = new("NoAdsInfo_Title", "NoAdsInfo_Description1", "NoAdsInfo_Description2", targetLevel: 12);
            Player.BringOffersBack();
        });
        Assert.Equal("popup", Win(player, 12, isNext: false));
        player.Tap("NoAdsInfoPopup/Shop").WaitFor("GemsStore").Wait(1.5);

        // The way on from a win at level 12 shows the booster that it unlocks.
        const string wayOn = "BoosterUnlockPopup";
        Assert.False(player.Sees(wayOn));
        player.Tap("GemsStore/Panel/CloseBtn").WaitUntilGone("GemsStore").Wait(2);
        Assert.False(player.Sees(sale));
        player.SitThroughAdvert(2).WaitFor(wayOn, 5);
    }

    [Fact]
    public void The_cross_promotion_is_due_the_first_time_and_then_only_after_six_hours()
    {
        using var player = Player.AtLevel(12);
        Assert.True(PromotionManager.IsReadyToShowNextPromotion());
        player.JumpClock(TimeSpan.FromMinutes(359)).Step();
        Assert.False(PromotionManager.IsReadyToShowNextPromotion());
        player.JumpClock(TimeSpan.FromMinutes(2)).Step();
        Assert.True(PromotionManager.IsReadyToShowNextPromotion());
    }

    private const double SampleAdvertSeconds = 5.1;
}
