namespace Plumora.Game.Tests.Store;

/// <summary>The video offered after the daily bonus for one more prize.</summary>
public sealed class BonusVideoTests
{
    private const string Popup = "SpecialVideoBonusPopup";
    private const double SampleAdvertSeconds = 5.1;

    /// <summary>
    /// A player past the offer's level who is due the day's bonus and its video, with one prize on offer. The ad networks start on the loading
    /// screen, which a player put at a level skips.
    /// </summary>
    private static Player Offered(PrizesType prize, int amount) => Player.AtLevel(12, () =>
    {
        AdController.StartInterstitialNetwork();
        Prefs.Delete(DailyBonusController.nextDailyBonusKey);
        Prefs.SetInt(DailyBonusController.dailyBonusConsectiveDaysKey, 2);
        DailyBonusController.DailyBonusPopuFrequencyCount = DefaultData.SharedData().FrequencyForDailyRewardVideoBonus - 1;
        DefaultData.SharedData().specialVideoAwardsInfo = new() { [prize] = amount };
    });

    private static Player Watch(Player player, string press)
    {
        player.Tap($"{Popup}/Play").WaitFor("SampleAdvert");
        if (press == "Close") player.Wait(SampleAdvertSeconds);
        return player.Tap($"SampleAdvert/{press}").WaitUntilGone("SampleAdvert").Wait(1);
    }

    /// <summary>
    /// The offer counts the calendars closed, claimed or not, and comes after every second one: a run of days shows it on the
    /// second and the fourth, never on two days in a row.
    /// </summary>
    [Fact]
    public void The_shipped_game_offers_the_video_after_every_second_daily_bonus()
    {
        using var player = Player.AtLevel(12, () =>
        {
            AdController.StartInterstitialNetwork();
            Prefs.Delete(DailyBonusController.nextDailyBonusKey);
            Prefs.SetInt(DailyBonusController.dailyBonusConsectiveDaysKey, 2);
        });
        var offered = new List<bool>();
        for (var day = 0; day < 4; day++)
        {
            if (day > 0) player.Quit().JumpClock(TimeSpan.FromHours(25)).Launch().WaitForGame();
            player.WaitFor("DailyBonusPopup/Claim").Wait(0.5).Tap("DailyBonusPopup/Claim").WaitUntilGone("DailyBonusPopup").Wait(2);
            offered.Add(player.Sees(Popup));
            if (offered[^1]) player.Tap($"{Popup}/CloseButton").WaitUntilGone(Popup).Wait(1);
        }

        Assert.Equal([false, true, false, true], offered);
    }

    /// <summary>The offer shows one gift, and the icon on its button goes through every prize that the gift may hold.</summary>
    [Fact]
    public void The_button_under_the_gift_shows_each_prize_that_the_shipped_offer_may_give()
    {
        using var player = Player.AtLevel(12, () =>
        {
            AdController.StartInterstitialNetwork();
            Prefs.Delete(DailyBonusController.nextDailyBonusKey);
            DailyBonusController.DailyBonusPopuFrequencyCount = DefaultData.SharedData().FrequencyForDailyRewardVideoBonus - 1;
        });
        player.WaitFor("DailyBonusPopup/Claim").Wait(0.5).Tap("DailyBonusPopup/Claim").WaitFor($"{Popup}/Play/BoostImage");
        var icon = player.Find($"{Popup}/Play/BoostImage")!.Require<Image>();
        var shown = new HashSet<string>();
        for (var frame = 0; frame < 8 * Time.FramesPerSecond; frame++)
        {
            if (icon.Node.Alpha > 0.5f) shown.Add(icon.Sprite!.Name);
            player.Step();
        }

        // The button starts on the gem, which is among the shipped prizes.
        var prizes = DefaultData.SharedData().specialVideoAwardsInfo.Where(prize => prize.Value >= 1).Select(prize => prize.Key).ToList();
        Assert.Contains(PrizesType.Gems, prizes);
        Assert.Equal(prizes.Select(prize => Sprite.Load(AwardGrant.PictureOf(prize)).Name).ToHashSet(), shown);
    }

    [Theory]
    [InlineData(PrizesType.Bomb, 3, "x3")]
    [InlineData(PrizesType.Lives, 2, "2h")]
    [InlineData(PrizesType.Gems, 5, "x5")]
    public void After_the_daily_bonus_a_skipped_video_changes_nothing_and_a_watched_one_pays_its_prize_once(PrizesType prize,
        int amount, string shown)
    {
        using var player = Offered(prize, amount);
        player.WaitFor("DailyBonusPopup/Claim").Wait(0.5).Tap("DailyBonusPopup/Claim").WaitFor(Popup).Wait(1);
        var (gems, bombs) = (player.Gems, player.Stock(BoostType.Bomb));

        Watch(player, "Skip");
        Assert.True(player.Sees($"{Popup}/Play") && !player.Sees($"{Popup}/Claim"));
        Assert.StartsWith("Watch a video", player.TextOf($"{Popup}/Message"), StringComparison.Ordinal);

        Watch(player, "Close");
        Assert.Equal(shown, player.TextOf($"{Popup}/CounterBadge"));
        Assert.Equal("The gift is open, and this prize is yours!", player.TextOf($"{Popup}/Message"));
        var claim = player.Find($"{Popup}/Claim")!;
        player.TapAt(player.ScreenPointOf(claim)).TapAt(player.ScreenPointOf(claim)).WaitUntilGone(Popup).Wait(1);

        Assert.Equal(prize == PrizesType.Gems ? gems + amount : gems, player.Gems);
        Assert.Equal(prize == PrizesType.Bomb ? bombs + amount : bombs, player.Stock(BoostType.Bomb));
        Assert.Equal(prize == PrizesType.Lives, InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);
    }

    [Fact]
    public void A_game_killed_between_the_watched_video_and_the_claim_keeps_the_prize_once()
    {
        using var player = Offered(PrizesType.Gems, 4);
        player.WaitFor("DailyBonusPopup/Claim").Wait(0.5).Tap("DailyBonusPopup/Claim").WaitFor(Popup).Wait(1);
        var gems = player.Gems;
        Watch(player, "Close");
        Assert.True(player.Sees($"{Popup}/Claim"));

        for (var start = 0; start < 2; start++)
        {
            player.Kill().Launch().WaitForGame().Wait(2);
            Assert.Equal(gems + 4, player.Gems);
        }
    }

    [Fact]
    public void Closing_after_a_watched_video_grants_the_prize_as_claiming_does()
    {
        using var player = Offered(PrizesType.Bomb, 2);
        player.WaitFor("DailyBonusPopup/Claim").Wait(0.5).Tap("DailyBonusPopup/Claim").WaitFor(Popup).Wait(1);
        var bombs = player.Stock(BoostType.Bomb);
        Watch(player, "Close").Tap($"{Popup}/CloseButton").WaitUntilGone(Popup);
        Assert.Equal(bombs + 2, player.Stock(BoostType.Bomb));
    }
}
