/*
 * Checks what happens after a lost level: the price of playing on, the stock that a continue
 * brings, giving up, the counts kept for failures, and the extra moves earned by a video. Each
 * test drives a simulated player through the real popups. Lose leads to PreFailed, where Buy
 * returns to the level and GiveUp leads on to MenuFailed. Levels and ready players come from
 * BoosterLevels, except in the hunt tests, which start from Player.InHunt. The checks read gems,
 * limits and stored counts, so the order of taps and waits matters.
 */
using static Plumora.Game.Tests.Level.BoosterLevels;

namespace Plumora.Game.Tests.Level;

public class ContinueTests
{
    /// <summary>
    /// Seconds waited before the advert is closed in the case that earns the reward; the other case
    /// presses its button without this wait.
    /// </summary>
    private const double SampleAdvertSeconds = 5.1;

    [Theory]
    [InlineData(Moves, 5)]
    [InlineData(Seconds, 30)]
    public void A_continue_costs_the_shown_price_once(string limit, int added)
    {
        using var player = Playing(stock: 0, limit).Lose().Wait(1);
        Assert.Equal("12", player.TextOf("PreFailed/PriceText"));
        // The point is taken before the first tap, because the second tap has to hit the same spot
        // whatever the first one did to the button.
        var button = player.ScreenPointOf(player.Find("PreFailed/Buy")!);

        player.TapAt(button).TapAt(button).WaitForLevel();

        // A single charge leaves 25 - 12 = 13 gems. The level was lost with nothing left, so the
        // new limit equals what the continue added.
        Assert.Equal((25 - 12, added), (player.Gems, player.Level.Limit));
        // One more move, or a little over a second, must take one off the new limit: 5 becomes 4
        // and 30 becomes 29. This shows that the level really runs again.
        Assert.Equal(added - 1, (limit == Moves ? player.PlayMove() : player.Wait(1.1)).Level.Limit);
    }

    /// <summary>
    /// With everything unlocked the price climbs 12, 15, 20, 26 and is back at 12 on the fifth
    /// loss. At level 14 the climb ends after 20, so the fourth and fifth continues both cost 12.
    /// </summary>
    [Theory]
    [InlineData(AllUnlocked, new[] { 12, 15, 20, 26, 12 }, new[] { 2, 2, 1, 1, 0 })]
    [InlineData(14, new[] { 12, 15, 20, 12, 12 }, new[] { 2, 1, 0, 0, 0 })]
    public void The_offer_climbs_its_ladder_with_unlocked_boosters_only_and_starts_over(int level, int[] prices, int[] stocks)
    {
        using var player = OnMap(level).KnowingBoosters().JumpIntoLevel(level);
        // Tops the gems up to exactly the sum of the prices, 85 or 71, so that the listed
        // continues empty the purse and one more cannot be paid.
        InitScript.Instance.AddGems(prices.Sum() - player.Gems, playEffect: false, isFromCheatCode: false);

        foreach (var price in prices)
        {
            Assert.Equal($"{price}", player.Lose().TextOf("PreFailed/PriceText"));
            player.Tap("PreFailed/Buy").WaitForLevel();
        }

        // The expected stocks follow the order of BoosterCatalogue.InLevel, so reordering that
        // list changes what this line compares.
        Assert.Equal(stocks, BoosterCatalogue.InLevel.Select(booster => player.Stock(booster.boostType)));
        // With no gems left, Buy opens the store and the level stays lost, neither continued nor
        // given up.
        player.Lose().Tap("PreFailed/Buy").WaitFor("GemsStore");
        Assert.Equal((0, GameState.PreFailed), (player.Gems, player.Level.gameStatus));
    }

    [Fact]
    public void A_hunt_level_climbs_a_ladder_of_its_own_which_the_hunt_s_end_forgets()
    {
        // The hunt began 0.1 hours, or 360 seconds, short of 48 hours ago, so its end falls within
        // the wait of 400 further down.
        using var player = Player.InHunt(3, mapLevel: AllUnlocked, hoursAgo: 48 - 0.1).OpenHuntMap().WaitFor("MenuPlay").Wait(1)
            .PressPlay().WaitForLevel();
        InitScript.Instance.AddGems(100, playEffect: false, isFromCheatCode: false);
        // Reads the price before buying, since the purchase closes the popup that shows it.
        string LoseAndPlayOn()
        {
            var price = player.Lose().TextOf("PreFailed/PriceText");
            player.Tap("PreFailed/Buy").WaitForLevel();
            return price;
        }

        List<string> prices = [LoseAndPlayOn(), LoseAndPlayOn()];
        // Winning hunt level 3 and pressing play on the hunt map enters the next one, where the
        // price must be back at 12 although level 3 had reached 15.
        player.Win(stars: 2).WaitFor("MenuComplete").Wait(1).Tap("MenuComplete/Next")
            .WaitUntil(() => player.Hunt.status == MiniChallengeStatus.MAP).WaitFor("MenuPlay").Wait(1).PressPlay().WaitForLevel();
        prices.Add(LoseAndPlayOn());

        Assert.Equal(["12", "15", "12"], prices);
        player.WaitUntil(() => !player.Hunt.HasChallengeStarted, 400, "the hunt to end");
        Assert.Equal([0, 0], new[] { 3, 4 }.Select(level => Prefs.GetInt("ZubHuntGiveUpCount_" + level)));
    }

    /// <summary>
    /// The newest level of the main map, lost once, is the level that the level holder still names while a hunt level is played.
    /// Every range of relief holds both, and offers it after every failure.
    /// </summary>
    [Fact]
    public void A_lost_hunt_level_counts_its_own_failure_and_leaves_the_main_map_level_s_counts_and_relief_alone()
    {
        using var player = Player.InHunt(3, mapLevel: AllUnlocked, hoursAgo: 48 - 0.1);
        LevelsModifier.Init([new LevelsModifierRangeData(1, AllUnlocked, FailingCount: -1, MovesCount: 3)]);
        (int Fails, int Relief, int GiveUps) MainMapCounts() => (Prefs.GetInt("lfc_)*+*(" + AllUnlocked),
            Prefs.GetInt("failed_levels_key" + AllUnlocked), Prefs.GetInt("ZubGiveUpCount_" + AllUnlocked));
        // Gives up and tells whether MenuFailed offers extra moves. The first tap may only bring
        // up a plea to stay, so a second one follows if the button is still there.
        bool GiveUpAndSeeRelief()
        {
            player.Tap("PreFailed/GiveUp").Wait(2);
            if (player.Sees("PreFailed/GiveUp")) player.Tap("PreFailed/GiveUp");
            return player.WaitFor("MenuFailed").Wait(1).Sees("MenuFailed/ExtraMovesOffer");
        }

        player.EnterLevel(AllUnlocked).Lose();
        Assert.True(GiveUpAndSeeRelief());
        // The offer lies over MenuFailed and has to be closed first, and the map must be free
        // before the hunt map can be opened from it.
        player.Tap("ExtraMovesOffer/CloseButton").WaitUntilGone("ExtraMovesOffer").Tap("MenuFailed/Close").WaitUntil(player.IsMapFree);
        player.OpenHuntMap().WaitFor("MenuPlay").Wait(1).PressPlay().WaitForLevel().Lose();

        // Giving up changes the counts, so it is done before they are read. The main map's three
        // counts must still be 1 from the earlier loss, while the hunt level's own count has
        // become 1.
        var relief = GiveUpAndSeeRelief();
        Assert.Equal((false, (1, 1, 1), 1), (relief, MainMapCounts(), Prefs.GetInt("ZubHuntLevelFailCount_3")));
        player.WaitUntil(() => !player.Hunt.HasChallengeStarted, 400, "the hunt to end");
        Assert.Equal(0, Prefs.GetInt("ZubHuntLevelFailCount_3"));
    }

    [Theory]
    [InlineData("MODE 0", Seconds, "Out of Time!", true)]
    [InlineData("MODE 0", Moves, "Out of Moves!", true)]
    [InlineData("MODE 1", Seconds, "Out of Time!", false)]
    public void A_lost_level_says_in_words_how_many_points_it_lacked(string goal, string limit, string title, bool lacksPoints)
    {
        // The level text is written for MODE 1. For MODE 0 the mode is swapped here and the gem
        // counts are set to zero below, which leaves a pure score level.
        var text = Text(limit).Replace("MODE 1", goal, StringComparison.Ordinal);
        using var player = OnMap(AllUnlocked, limit).ReplaceLevel(AllUnlocked, goal == "MODE 0" ? text.Replace("400/400", "0/0") : text)
            .KnowingBoosters(0).JumpIntoLevel(AllUnlocked).Lose().Wait(1);

        // The points are measured against the first star. In the MODE 1 row nothing is lacking, so
        // the line about points must stay hidden.
        var lacking = player.Level.star1 - LevelManager.Score;
        Assert.Equal((title, lacksPoints, lacksPoints), (player.TextOf("PreFailed/Title"), lacking > 0, player.Sees("PreFailed/PointsToGo")));
        if (lacksPoints)
            Assert.Equal($"{lacking} points to go", player.TextOf("PreFailed/PointsToGo"));
        Assert.Equal("", player.TextOf("PreFailed/FirstStar/Amount"));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Giving_up_is_questioned_once_near_the_goal(int lacking, bool pleads)
    {
        using var player = Playing(stock: 0).Lose();
        // The -2 stands for a second target already overfilled, which must not offset the first.
        // If it did, 5 would count as 3 and be near enough for a plea, but the row with 5 expects
        // none.
        player.Level.ingrCountTarget = [lacking, -2];

        player.Tap("PreFailed/GiveUp");
        if (pleads)
        {
            Assert.Contains("4", player.Wait(1).TextOf("ThoughtBubble/Text"));
            player.Tap("PreFailed/GiveUp");
        }

        // Giving up costs no gems, and it is counted once even where the plea made a second tap
        // necessary.
        Assert.Equal((25, 1), (player.WaitFor("MenuFailed").Gems, player.Level.GetGiveUpCount()));
    }

    [Theory]
    [InlineData("Close", true)]
    [InlineData("Skip", false)]
    public void Only_a_video_watched_to_its_end_earns_moves_and_a_congratulation(string press, bool earned)
    {
        using var player = Playing(stock: 0).Lose().Tap("PreFailed/GiveUp").WaitFor("MenuFailed");
        // The range covers just this level and grants 3 moves. It is set after the failure, and
        // the offer is opened by hand below, so the test does not depend on the game choosing to
        // show it.
        LevelsModifier.Init([new LevelsModifierRangeData(AllUnlocked, AllUnlocked, FailingCount: 1, MovesCount: 3)]);
        DefaultData.SharedData().rewardedVideoPriorities = [new(RewardedVideoType.Vessa, 1)];
        // The offer needs a loaded video, so the test waits for one before opening it.
        player.WaitUntil(AdController.SharedController().IsRewardedVideoAvailable, 4);

        player.Find("MenuFailed")!.Require<RewardedVideoForExtraMoves>().ShowOffer();
        player.Wait(1).Tap("ExtraMovesOffer/Watch").WaitFor("SampleAdvert");
        if (earned)
            player.Wait(SampleAdvertSeconds);
        var button = player.Find($"SampleAdvert/{press}")!;
        // The second tap lands on the button's place while the advert may still be closing, and
        // must not add to the reward.
        player.Tap(button).TapAt(player.ScreenPointOf(button)).WaitUntilGone("SampleAdvert");

        Assert.Equal(earned, player.Wait(3).Sees("CongratsExtraMovesPopup"));
        if (earned)
            player.Tap("CongratsExtraMovesPopup/Continue");
        player.Tap("MenuFailed/TryAgain").Tap("MenuPlay/Play").WaitForLevel();
        // The earned case starts with 25 + 3 = 28 moves, and the skipped advert leaves the usual
        // 25.
        Assert.Equal(earned ? 28 : 25, player.Level.Limit);
    }
}
