/*
 * Plays rewarded videos and interstitials through the shared ad controller and checks what it
 * reports. The tests that need a certain network write the priorities into DefaultData before they
 * ask for the controller, then wait until an advert is available and show it. Outcomes are
 * gathered from the static onRewardedVideoAd event, while the SampleAdvert node tells whether
 * something is on the screen.
 */
namespace Plumora.Game.Tests.Store;

public sealed class AdTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts with its own player at
    /// level 27 and Dispose ends it.
    /// </summary>
    private readonly Player player = Player.AtLevel(27);

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(RewardedVideoType.Vessa, "Close", AdStatus.Completed)]
    [InlineData(RewardedVideoType.Vessa, "Skip", AdStatus.Failed)]
    [InlineData(RewardedVideoType.Chartboost, "Close", AdStatus.Completed)]
    [InlineData(RewardedVideoType.Chartboost, "Skip", AdStatus.Failed)]
    [InlineData(RewardedVideoType.Vessa, "Escape", AdStatus.Completed)]
    public void A_rewarded_video_completes_only_when_watched_to_its_end_on_either_network(
        RewardedVideoType network, string press, AdStatus expected)
    {
        // The network under test gets 1 and Applovin 2. The check of availableRewardedVideoType
        // below expects the entry with 1 to be the one chosen.
        DefaultData.SharedData().rewardedVideoPriorities = [new(network, 1), new(RewardedVideoType.Applovin, 2)];
        var ads = AdController.SharedController();
        var outcomes = new List<AdStatus>();
        player.WaitUntil(ads.IsRewardedVideoAvailable, 4);
        Assert.Equal(network, ads.availableRewardedVideoType);

        // Each report is kept in a list, so that a second one for the same advert would break the
        // comparison with a single outcome at the end.
        AdController.onRewardedVideoAd += (status, _) => outcomes.Add(status);
        ads.ShowRewardedVideo();
        player.WaitFor("SampleAdvert");
        Assert.Equal(("Sample advert", "Watch to the end to earn your reward"),
            (player.TextOf("SampleAdvert/Badge"), player.TextOf("SampleAdvert/Reward")));
        // The back key is the advert's Close: nothing while it plays, and its end once it is over.
        if (press == "Escape") Assert.True(player.Wait(1).Press(Key.Escape).Wait(0.5).Sees("SampleAdvert/Skip"));
        // Close and Escape both need the advert to be over, so both wait out its length and then
        // look for the changed text. Skip goes straight on and is tapped while the advert still
        // plays.
        if (press != "Skip")
        {
            player.Wait(SampleAdvertSeconds);
            Assert.Equal("The advert is over. Close it to get your reward", player.TextOf("SampleAdvert/Reward"));
        }

        if (press == "Escape") player.Press(Key.Escape).WaitUntilGone("SampleAdvert").Wait(0.2);
        else
        {
            // The node is kept, so that the second tap lands on the same spot without another
            // search by name. Two quick taps must still give one outcome.
            var button = player.Find($"SampleAdvert/{press}")!;
            player.Tap(button).TapAt(player.ScreenPointOf(button)).WaitUntilGone("SampleAdvert").Wait(0.2);
        }

        Assert.Equal([expected], outcomes);
    }

    [Theory]
    [InlineData(RewardedVideoType.Vessa, true)]
    [InlineData(RewardedVideoType.Chartboost, false)]
    public void An_interstitial_is_used_up_by_showing_it_and_only_the_first_network_fills_itself_again(
        RewardedVideoType network, bool refillsItself)
    {
        // With a single network in the list no other can fill the gap, so availability after the
        // show depends on this one alone.
        DefaultData.SharedData().interstitalPriorities = [new(network, 1)];
        var ads = AdController.SharedController();
        player.WaitUntil(ads.IsInterstitalAvailable, 4);

        ads.ShowInterstital();
        player.Tap("SampleAdvert/Skip").WaitUntilGone("SampleAdvert").Wait(1);
        Assert.Equal(refillsItself, ads.IsInterstitalAvailable());

        // Asking to show one that is not there is what asks the second network for the next.
        if (refillsItself) return;
        // This request shows nothing itself, but the next interstitial must be ready within about
        // a second and a half of it.
        ads.ShowInterstital();
        Assert.False(player.Wait(0.5).Sees("SampleAdvert"));
        player.WaitUntil(ads.IsInterstitalAvailable, 1);
    }

    [Fact]
    public void Settings_that_switch_every_network_off_leave_no_advert_to_show()
    {
        DefaultData.SharedData().rewardedVideoPriorities = [new(RewardedVideoType.Vessa, 0), new(RewardedVideoType.Chartboost, -1)];
        DefaultData.SharedData().interstitalPriorities = [new(RewardedVideoType.None, 1)];
        var ads = AdController.SharedController();
        // Four seconds is as long as the other tests give a network to get an advert ready, so
        // finding none by then counts as an answer.
        player.Wait(4);
        Assert.Equal((false, false), (ads.IsRewardedVideoAvailable(), ads.IsInterstitalAvailable()));
        ads.ShowRewardedVideo();
        ads.ShowInterstital();
        Assert.False(player.Wait(1).Sees("SampleAdvert"));
    }

    [Fact]
    public void A_video_that_no_network_was_chosen_for_ends_as_failed_so_that_nobody_waits_for_ever()
    {
        var ads = AdController.SharedController();
        var outcomes = new List<AdStatus>();
        AdController.onRewardedVideoAd += (status, _) => outcomes.Add(status);

        // No wait for availability comes first. The failure is not reported within the call, as
        // the empty list shows, but during the second that follows.
        ads.ShowRewardedVideo();
        Assert.Empty(outcomes);
        Assert.False(player.Wait(1).Sees("SampleAdvert"));
        Assert.Equal([AdStatus.Failed], outcomes);
    }

    [Theory]
    [InlineData(AdStatus.Completed, true)]
    [InlineData(AdStatus.Skipped, false)]
    [InlineData(AdStatus.Failed, false)]
    [InlineData(AdStatus.Shown, false)]
    public void A_core_screen_hears_once_whether_its_video_was_watched_to_its_end(AdStatus status, bool watched)
    {
        var heard = new List<bool>();
        Features.Adverts!.ShowRewardedVideo(heard.Add);

        Guard.Run(AdController.onRewardedVideoAd, status, "");
        // The event is raised again as Completed, whatever came first. For Skipped the list must
        // stay [false] and not become [false, true].
        Guard.Run(AdController.onRewardedVideoAd, AdStatus.Completed, "");
        player.Wait(1);

        Assert.Equal([watched], heard);
    }

    /// <summary>
    /// Seconds of waiting after which the sample advert must say that it is over.
    /// </summary>
    private const double SampleAdvertSeconds = 5.1;
}
