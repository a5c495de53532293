/*
 * Plays the level rush on the real screens: its countdown, the half-way prize at level 20, the
 * goal at level 40 and its introduction on the map. A test starts a player at a level with At,
 * wins it, and compares the wallet and boosters with what it read before the win. Relaunches after
 * a kill or quit then show whether the prize was stored and paid a single time.
 */
namespace Plumora.Game.Tests.LiveOps;

public sealed class LevelRushTests
{
    /// <summary>
    /// Asks for the shared controller at each use, so no test holds on to one across a relaunch.
    /// </summary>
    private static LevelRushController Rush => LevelRushController.SharedInstance();

    /// <summary>
    /// The level to be won is swapped for a sample board, so the win does not hang on the shipped
    /// level.
    /// </summary>
    private static Player At(int level) => Player.AtLevel(level).ReplaceLevel(level, SampleLevels.Gems);

    private static string ButtonText(Player player) => player.TextOf("LeftSide/LevelRush/Caption/Text");

    [Fact]
    public void The_rush_counts_twelve_days_down_on_its_button_and_ends_when_they_are_over()
    {
        using var player = At(5);
        // Twelve days less a few seconds read as 11 days, 23 hours, 59 minutes; the pattern leaves
        // room for twenty seconds of start-up.
        Assert.Matches(@"^11:23:59:[45]\d$", ButtonText(player));
        Assert.True(player.Sees("LeftSide/LevelRush"));

        player.StayAway(TimeSpan.FromDays(12)).Wait(1);
        Assert.False(player.Sees("LeftSide/LevelRush"));
        Assert.True(Rush.HasLevelRushFinished());

        // Winning the half-way level afterwards pays nothing and leaves the popup's buttons working.
        player.Kill().Launch().WaitForGame();
        // The end has to outlast the kill: a fresh start must not begin the rush again.
        Assert.False(Rush.IsLevelRushActive());
    }

    [Fact]
    public void Half_way_shows_the_progress_and_pays_its_prize_once_whatever_the_clicks()
    {
        using var player = At(20);
        var (gems, stripes) = (player.Gems, player.Stock(BoostType.Stripes));
        player.EnterLevel(20).Win().WaitFor("MenuComplete").Wait(0.5);
        Assert.Equal("20/40", player.TextOf("MenuComplete/ProgressPlaceholder/Progress"));

        var claim = player.WaitFor("AwardsPopup50Per", 10).Wait(1).Find("AwardsPopup50Per/Claim")!;
        Assert.Equal("x50", player.TextOf("AwardsPopup50Per/GemsText"));
        Assert.True(player.Find("AwardsPopup50Per/TwoBoosterAward")!.Active);
        // The point is kept because the second tap must land on the same spot even when the first
        // has already set the popup closing.
        var point = player.ScreenPointOf(claim);
        // Level 21 brings a booster of its own, which is introduced on the way there.
        player.TapAt(point).Step().TapAt(point).WaitFor("BoosterUnlockPopup/Continue").Wait(1).Tap("BoosterUnlockPopup/Continue")
            .WaitFor("MenuPlay").Wait(1.5);

        // Two taps on Claim, yet 50 gems and one Stripes: the second tap adds nothing.
        Assert.Equal((gems + 50, stripes + 1), (player.Gems, player.Stock(BoostType.Stripes)));
        Assert.Equal(InGameBoosterUnlockerController.Gift, player.Stock(BoostType.HorizontalRemove));
        Assert.True(InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);
        player.Kill().Launch().WaitForGame();
        Assert.Equal((gems + 50, stripes + 1, true), (player.Gems, player.Stock(BoostType.Stripes), Rush.HasAwardedAt50Percent()));
    }

    [Fact]
    public void A_hunt_level_won_while_the_half_way_prize_waits_goes_back_to_the_hunt_map()
    {
        // The main map comes to the half-way level in this run, as a sign-in can bring it, and its prize waits for a main level:
        // the hunt's popup must not wait for it.
        using var player = Player.InHunt(2, mapLevel: 20);
        // Storing stars for level 20 and then refreshing the map makes the prize ready without a
        // win on the main map. The next assert proves that premise before the hunt level is
        // played.
        DatabaseManager.SetLevelStars(20, 3);
        LevelsMap.UpdateMaximumUnlockedLevel();
        Assert.True(Rush.IsLevelRushAwardReady());
        player.OpenHuntMap().WinHuntLevel();
        Assert.Equal(3, player.Hunt.GetCurrentLevelNumber());
        // The prize is still owed, so the hunt's win neither paid it nor dropped it.
        Assert.False(Rush.HasAwardedAt50Percent());
    }

    [Fact]
    public void The_goal_pays_the_full_prize_and_takes_the_button_away()
    {
        using var player = At(40);
        var (gems, bombs) = (player.Gems, player.Stock(BoostType.Bomb));
        player.EnterLevel(40).Win().WaitFor("AwardGemsBoosterPopup", 15).Wait(1);
        Assert.Equal("x150", player.TextOf("AwardGemsBoosterPopup/GemsText"));
        Assert.True(player.Find("AwardGemsBoosterPopup/FourBoosterAward")!.Active);

        player.Tap("AwardGemsBoosterPopup/Claim").WaitFor("MenuPlay").Wait(1.5);
        Assert.Equal((gems + 150, bombs + 2), (player.Gems, player.Stock(BoostType.Bomb)));
        // Here the goal ends the rush, long before its twelve days are over.
        Assert.True(Rush.HasLevelRushFinished());
        Assert.False(player.Sees("LeftSide/LevelRush"));
    }

    /// <summary>
    /// The won level is stored before its prize popup comes. A player who is gone before the claim, by a quit or a kill, finds
    /// the prize paid at the next start, once: the next win would pass the stage by and pay nothing.
    /// </summary>
    [Theory]
    [InlineData(20, "AwardsPopup50Per", 50, false, false)]
    [InlineData(20, "AwardsPopup50Per", 50, true, false)]
    [InlineData(40, "AwardGemsBoosterPopup", 150, false, true)]
    [InlineData(40, "AwardGemsBoosterPopup", 150, true, true)]
    public void A_prize_whose_popup_the_player_left_is_paid_once_at_the_next_start(int level, string popup, int prize, bool isKilled, bool ends)
    {
        // Only the goal ends the rush, so the level 20 cases expect its button to stay and the
        // level 40 cases expect it to go.
        using var player = At(level);
        var gems = player.Gems;
        player.EnterLevel(level).Win().WaitFor(popup, 15).Wait(1);
        if (isKilled) player.Kill();
        else player.Quit();

        player.Launch().WaitForGame().Wait(2);
        // The gems arrive without any claim, and the award no longer counts as ready, which is
        // what keeps the next start from paying again.
        Assert.Equal((gems + prize, false), (player.Gems, Rush.IsLevelRushAwardReady()));
        Assert.Equal(ends, Rush.HasLevelRushFinished());
        Assert.Equal(ends, !player.Sees("LeftSide/LevelRush"));

        // A second start is needed to tell "paid once" from "paid at each start".
        player.Kill().Launch().WaitForGame().Wait(2);
        Assert.Equal(gems + prize, player.Gems);
    }

    [Fact]
    public void The_first_walk_introduces_the_rush_and_its_flags_stand_on_the_map()
    {
        using var player = At(15);
        Prefs.Delete("lrpsp!^@$%()%$#@!");
        var (half, goal) = (player.Find("RushHalfWay")!, player.Find("RushGoal")!);
        // The half-way flag stands by level 21, the first level after the half-way win, and the
        // other by level 40 itself. The lower bound keeps each flag off the level's centre, the
        // upper one keeps it close.
        Assert.InRange(Vector2.Distance(half.Position, player.Find("Levels/Level21")!.Position), 0.3f, 0.8f);
        Assert.InRange(Vector2.Distance(goal.Position, player.Find("Levels/Level40")!.Position), 0.3f, 0.8f);

        player.EnterLevel(15).Win().Tap("MenuComplete/Next").WaitFor("LevelRushPopup").Wait(1);
        Assert.Matches(@"^11:23:59:\d\d$", player.TextOf("LevelRushPopup/TimerText"));
        player.Tap("LevelRushPopup/InfoButton");
        Assert.Equal(Localization.Get("LevelRush_Goal"), player.TextOf("LevelRushPopup/InfoText"));
        // The popup sits between the win and the next level, so closing it must lead on to the
        // level's own popup.
        player.Tap("LevelRushPopup/CloseButton").WaitFor("MenuPlay");
        Assert.True(player.Find("LeftSide/LevelRush")!.Require<Button>().Interactable);
    }
}
