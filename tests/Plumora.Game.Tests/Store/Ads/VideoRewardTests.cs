/*
 * Opens each place that offers a rewarded video by its own buttons, lets Watch finish or skip the
 * sample advert, and compares lives, extra moves or gems with what was there before. The last two
 * tests set the hourly limit to one video, so that the second request brings an alert instead of
 * an advert. Its second button leads to a survey at level 20 and to a purchase at level 12, and
 * either one lifts the limit.
 */
namespace Plumora.Game.Tests.Store;

/// <summary>The buttons that pay for a watched video: each pays once for a finished one and nothing for a skipped one.</summary>
public sealed class VideoRewardTests
{
    /// <summary>
    /// Expects the video to have been asked for already. The button is tapped twice at one spot, so
    /// that a reward paid per tap would show up in the callers' sums, and the last second gives the
    /// reward time to arrive before they read it.
    /// </summary>
    private static Player Watch(Player player, string press)
    {
        player.WaitFor("SampleAdvert");
        if (press == "Close") player.Wait(SampleAdvertSeconds);
        var button = player.Find($"SampleAdvert/{press}")!;
        return player.Tap(button).TapAt(player.ScreenPointOf(button)).WaitUntilGone("SampleAdvert").Wait(1);
    }

    [Theory]
    [InlineData("Skip", 2)]
    [InlineData("Close", 5)]
    public void The_lives_shop_video_refills_the_lives_only_when_watched_to_its_end(string press, int lives)
    {
        using var player = Player.AtLevel(12);
        // Three of five lives go, so a skipped video leaves 2 and a finished one fills them up to
        // 5.
        InitScript.Instance.SpendLife(3);
        player.Tap("LivesPlus").WaitFor("LiveShop").Wait(1).Tap("LiveShop/Watch");
        Watch(player, press);
        Assert.Equal((lives, false), (player.Lives, player.Sees("Curtains")));
        Assert.Equal(press == "Close", player.Sees("Reward"));
    }

    [Theory]
    [InlineData("Skip", false)]
    [InlineData("Close", true)]
    public void The_continue_offer_after_repeated_failures_gives_extra_moves_only_for_a_finished_video(string press, bool awarded)
    {
        const int level = 26;
        using var player = Player.AtLevel(level).ReplaceLevel(level, SampleLevels.Gems);
        // The offer is tested after three losses in a row. The failed menu is closed after the
        // first two to get back to the map, but stays open after the third, when the offer is
        // tapped.
        for (var failure = 1; failure <= 3; failure++)
        {
            player.EnterLevel(level).Lose().Tap("PreFailed/GiveUp").Wait(2);
            // Giving up may have to be done twice, so the button is tapped again only if it is
            // still there after two seconds.
            if (player.Sees("PreFailed/GiveUp")) player.Tap("PreFailed/GiveUp");
            player.WaitFor("MenuFailed").Wait(1);
            if (failure < 3) player.Tap("MenuFailed/Close").WaitUntilGone("MenuFailed").Wait(1);
        }

        player.Tap("ExtraMovesOffer/Watch");
        Watch(player, press);
        Assert.Equal((awarded, awarded), (ExtraMovesController.IsAwardedMovesOnLevel(level), player.Sees("CongratsExtraMovesPopup")));
    }

    [Theory]
    [InlineData("Skip", 0)]
    [InlineData("Close", 5)]
    public void The_free_gems_video_pays_its_gems_once_for_a_finished_video(string press, int gems)
    {
        using var player = Player.AtLevel(12);
        // Read before the store opens, so the check is on the difference: 0 for a skipped video, 5
        // for a finished one.
        var before = player.Gems;
        player.Wait(1).Tap("GemsPlus").WaitFor("GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo").Wait(1.5)
            .Tap("GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo");
        Watch(player, press);
        Assert.Equal(before + gems, player.Gems);
    }

    [Fact]
    public void Past_the_hourly_limit_the_free_gems_video_explains_why_and_offers_the_survey_for_unlimited_videos()
    {
        using var player = Player.AtLevel(20);
        // With a limit of 1 the first video uses up the hour, and the next tap on the same button
        // must open the alert.
        DefaultData.SharedData().hourlyRewardedVideoLimit = new(1, "RewardedVideo_HourlyLimit");
        player.Wait(1).Tap("GemsPlus").WaitFor("GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo").Wait(1.5)
            .Tap("GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo");
        Watch(player, "Close").Tap("GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo").WaitFor("AlertPopup");
        Assert.Contains("hourly limit", string.Join(" ", player.Find("AlertPopup")!.FindAll<Label>().Select(label => label.Text)));

        player.Tap("AlertPopup/Button-2").WaitFor("PollfishSurveyOfferPopup").Tap("PollfishSurveyOfferPopup/OK")
            .Tap("PretendSurvey/Answer1").Tap("PretendSurvey/Answer3").WaitFor("PollfishSurveyRewardPopup")
            .Tap("PollfishSurveyRewardPopup/OK").WaitUntilGone("PollfishSurveyRewardPopup").Wait(2);
        Assert.True(PollfishSurveyController.SharedController().IsRewardedVideoAvailableFor24Hours());
        // A few seconds of the 24 hours have passed by now, and the timer shows whole minutes, so
        // it reads 23h 59m and not 24h.
        Assert.Equal("23h 59m", player.TextOf("GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo/Timer"));

        // During the day no limit holds.
        var gems = player.Gems;
        player.Tap("GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo");
        Assert.Equal(gems + 5, Watch(player, "Close").Gems);
    }

    [Fact]
    public void Below_the_survey_level_the_limit_offers_the_video_bonus_which_is_thanked_for_and_triples_the_gems_without_a_limit()
    {
        const string video = "GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo";
        using var player = Player.AtLevel(12);
        DefaultData.SharedData().hourlyRewardedVideoLimit = new(1, "RewardedVideo_HourlyLimit");
        // The result is not checked, so the test goes on after at most two seconds even if the
        // flag is still false.
        player.TryWaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        player.Wait(1).Tap("GemsPlus").WaitFor(video).Wait(1.5).Tap(video);
        Watch(player, "Close").Tap(video).WaitFor("AlertPopup");

        player.Tap("AlertPopup/Button-2").WaitFor("IAPBonusPopup").Wait(1).Tap("IAPBonusPopup/BuyButton").Tap("PurchaseSheet/Buy")
            .WaitUntilGone("IAPBonusPopup", 3);
        Assert.True(PollfishSurveyController.HasUserPurchasedIAPBonus());
        // The thanks lead to a free turn of the gems wheel. Its button is tapped once to spin and,
        // after 5.5 seconds, once more to go on to the popup that points to the store.
        player.WaitFor("BonusPopUp").Wait(1.5).Tap("BonusPopUp/GreenButton").WaitFor("GemsLuckySpinPopup/FreeTurnButton").Wait(1.5)
            .Tap("GemsLuckySpinPopup/FreeTurnButton").Wait(5.5).Tap("GemsLuckySpinPopup/FreeTurnButton").WaitFor("VisitStorePopUp/OkButton")
            .Wait(1).Tap("VisitStorePopUp/OkButton").WaitUntilGone("VisitStorePopUp").Wait(1);

        // Read only after the wheel, so that nothing it gave is counted as the video's pay.
        var gems = player.Gems;
        player.Tap(video);
        // Three times the usual 5 gems makes 15, paid although the hour's single video was already
        // used.
        Assert.Equal(gems + 15, Watch(player, "Close").Gems);
    }

    private const double SampleAdvertSeconds = 5.1;
}
