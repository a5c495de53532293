/*
 * Plays the boosters through the real interface and checks what they do to the board, the stock,
 * the gems and the limit. Most tests start from the open 9 by 9 boards of BoosterLevels, where a
 * booster is armed with TapBooster and then placed on a cell. Settle lets its effect finish before
 * stock and limit are read; tests about what happens in between leave it out on purpose. The later
 * tests cover buying, the boosters chosen before a level and the refill popup.
 */
using static Plumora.Game.Tests.Level.BoosterLevels;

namespace Plumora.Game.Tests.Level;

public class BoosterTests
{
    /// <summary>
    /// Cells are numbered row by row, nine to a row, so 40 is row 4, column 4, counted from zero.
    /// Its row runs from 36 to 44, and its column is 4 plus multiples of 9.
    /// </summary>
    [Theory]
    [InlineData(BoostType.Bomb, "booster_bomb", new[] { 40 })]
    [InlineData(BoostType.HorizontalRemove, "booster_row", new[] { 36, 37, 38, 39, 40, 41, 42, 43, 44 })]
    [InlineData(BoostType.VerticalRemove, "booster_column", new[] { 4, 13, 22, 31, 40, 49, 58, 67, 76 })]
    public void A_booster_destroys_exactly_its_cells_for_one_booster_and_no_move(BoostType booster, string sound, int[] cells)
    {
        using var player = Playing(stock: 2);
        // The pieces are taken before the booster acts, so that their destroying flags can be read
        // by cell number while it works.
        var pieces = player.Level.GetItems();

        player.TapBooster(booster).TapCell(Middle).WaitUntil(() => pieces[Middle]!.destroying);

        Assert.Equal(cells, pieces.Index().Where(entry => entry.Item!.destroying).Select(entry => entry.Index));
        Assert.Contains($"Effects/{sound}", player.Settle().Audio.Started);
        Assert.Equal((1, 25), (player.Stock(booster), player.Level.Limit));
        Assert.DoesNotContain(null, player.Level.GetItems());
    }

    [Fact]
    public void The_color_splash_changes_only_the_plain_gems_around_its_cell()
    {
        // The board is four cells wide, so cell 5 is the "@" in the second row. Its neighbours 0
        // and 4 are plain "r" gems, while cell 1 is "r-" and must stay as it is.
        using var stage = BoardStage.Open("r r- . . / r @ . . / . . . . / . . . .");
        var player = stage.Player;
        DatabaseManager.SetLevelStars(AllUnlocked, 1);
        LevelsMap.UpdateMaximumUnlockedLevel();
        InGameBoosterUnlockerController.SharedController().InitBoosters();
        var before = stage.Picture().Split();

        player.KnowingBoosters(1).TapBooster(BoostType.Random_color).TapCell(5);
        // Tapping the "@" cell is refused: the booster is not spent and stays armed for the next
        // tap.
        Assert.Equal(1, player.Stock(BoostType.Random_color));
        player.TapCell(0).WaitUntil(() => stage.Board.areItemsFallingDown);

        var changed = stage.Picture().Split().Index().Where(cell => cell.Item != before[cell.Index]).Select(cell => cell.Index).ToList();
        Assert.NotEmpty(changed);
        // A subset is enough, but only together with the check above, which rules out a splash
        // that changed nothing.
        Assert.Empty(changed.Except([0, 4]));
        Assert.Equal(2, player.Audio.Started.Count(clip => clip == "Effects/swirl_end"));
        Assert.Equal(0, player.Stock(BoostType.Random_color));
    }

    [Fact]
    public void The_hand_makes_a_swap_that_matches_nothing()
    {
        using var player = Playing(stock: 1);
        var legal = player.LegalMoves();
        // Column 0 has no left neighbour to swap with. Leaving out legal moves ensures that the
        // swap would be refused without the booster.
        var from = player.Level.GetAllSquares().First(cell => cell.col > 0 && !legal.Contains((cell, cell.GetNeighborLeft()!)));
        var piece = from.item;

        player.TapBooster(BoostType.Hand).Swap(from, from.GetNeighborLeft()!).Settle();

        Assert.Same(piece, from.GetNeighborLeft()!.item);
        Assert.Contains("Effects/booster_hand", player.Audio.Started);
        Assert.Equal((0, 25), (player.Stock(BoostType.Hand), player.Level.Limit));
    }

    /// <summary>
    /// Cell code 14 is broken and costs the one bomb; 16 stays standing and the bomb is still in
    /// stock.
    /// </summary>
    [Theory]
    [InlineData("14", SquareTypes.EMPTY, 0)]
    [InlineData("16", SquareTypes.UNDESTROYABLE, 1)]
    public void The_bomb_breaks_stone_but_is_not_wasted_on_a_wall(string cell, SquareTypes after, int stock)
    {
        using var player = OnMap(AllUnlocked).ReplaceLevel(AllUnlocked, Text(middleCell: cell))
            .KnowingBoosters(1).JumpIntoLevel(AllUnlocked);

        player.WaitForBoard().TapBooster(BoostType.Bomb).TapCell(Middle).Settle();

        Assert.Equal((after, stock), (player.Level.GetSquare(Middle)!.type, player.Stock(BoostType.Bomb)));
    }

    [Theory]
    [InlineData(BoostType.Random_color)]
    [InlineData(BoostType.Bomb)]
    [InlineData(BoostType.Hand)]
    [InlineData(BoostType.HorizontalRemove)]
    [InlineData(BoostType.VerticalRemove)]
    public void Arming_stops_the_clock_and_placing_restarts_it(BoostType booster)
    {
        using var player = Playing(stock: 2, Seconds);

        var left = player.TapBooster(booster).Level.Limit;
        Assert.Equal(left, player.Wait(4).Level.Limit);

        // The limit is read afresh after settling, because the clock already runs while the
        // booster acts. Three more seconds must then take off exactly three.
        left = player.PlaceBooster(Middle).Settle().Level.Limit;
        Assert.Equal(left - 3, player.Wait(3).Level.Limit);
        Assert.Equal(1, player.Stock(booster));
        Assert.False(player.Sees("BoosterInfoPanel/Card"));
    }

    [Fact]
    public void Switching_and_disarming_spend_nothing()
    {
        using var player = Playing(stock: 1);

        // Tapping another booster moves the arming to it, and tapping the armed one again disarms
        // it. The tap on the cell then has nothing to place.
        player.TapBooster(BoostType.Bomb).TapBooster(BoostType.HorizontalRemove);
        Assert.Equal("Row Sweep", player.TextOf("BoosterInfoPanel/Title"));
        player.TapBooster(BoostType.HorizontalRemove).TapCell(Middle).Settle();

        Assert.False(player.Sees("BoosterInfoPanel/Card"));
        Assert.All(BoosterCatalogue.All, booster => Assert.Equal(1, player.Stock(booster)));
    }

    [Fact]
    public void A_tap_under_the_drag_lock_does_nothing()
    {
        using var player = Playing(stock: 1, Seconds);
        // No Settle stands between the taps, so the Hand is tapped while the bomb still blocks
        // dragging. The state check below proves that this moment was caught.
        player.TapBooster(BoostType.Bomb).TapCell(Middle).TapBooster(BoostType.Hand);
        Assert.True(player.Level is { DragBlocked: true, areItemsFallingDown: false, ActivatedBoost.type: BoostType.None });
        Assert.False(player.Sees("BoosterInfoPanel/Card"));

        var left = player.Settle().Level.Limit;
        Assert.Equal(left - 2, player.Wait(2).Level.Limit);
    }

    [Fact]
    public void A_booster_armed_while_the_last_one_comes_down_is_kept()
    {
        using var player = Playing(stock: 1);

        // The bomb is tapped while the row booster is still at work, and must come out of that
        // armed but unspent.
        player.TapBooster(BoostType.HorizontalRemove).TapCell(Middle).TapBooster(BoostType.Bomb).Settle();

        Assert.Equal((BoostType.Bomb, 1), (player.Level.ActivatedBoost.type, player.Stock(BoostType.Bomb)));
        Assert.Equal("Bomb", player.TextOf("BoosterInfoPanel/Title"));
    }

    [Fact]
    public void Only_boosters_in_stock_pulse_when_moves_run_low()
    {
        using var player = Playing(stock: 0);
        InitScript.Instance.AddBoost(BoostType.Bomb, price: 0, count: 1);
        // A pulse shows as the button shrinking below its normal scale within two seconds.
        bool Pulses(BoostType booster) => player.TryWaitUntil(() => player.Find($"BoosterBar/{booster}")!.Scale.X < 1, seconds: 2);

        // Starting at 5, the first move leaves 4 and nothing pulses; the second leaves 3, where
        // the stocked bomb pulses and the empty Hand does not.
        player.Level.Limit = 5;
        player.PlayMove();
        Assert.False(Pulses(BoostType.Bomb));
        player.PlayMove();
        Assert.Equal((true, false), (Pulses(BoostType.Bomb), Pulses(BoostType.Hand)));
    }

    [Fact]
    public void An_empty_button_sells_three_while_the_clock_waits()
    {
        using var player = Playing(stock: 0, Seconds);
        var left = player.TapBooster(BoostType.Bomb).Level.Limit;
        Assert.Equal(left, player.Wait(3).Level.Limit);

        player.Tap("BoosterPurchasePopup/Buy").WaitUntilGone("BoosterPurchasePopup");
        Assert.Equal((3, 25 - 18), (player.Stock(BoostType.Bomb), player.Gems));
        Assert.True(player.Wait(2).Level.Limit < left);

        // The 7 gems left do not pay for the Hand, so buying opens the gem store. Closing both
        // popups must leave stock and gems untouched.
        player.TapBooster(BoostType.Hand).Tap("BoosterPurchasePopup/Buy").WaitFor("GemsStore").Wait(1).Tap("GemsStore/Panel/CloseBtn")
            .WaitUntilGone("GemsStore").Tap("BoosterPurchasePopup/CloseButton");
        Assert.Equal((0, 25 - 18), (player.WaitForBoard().Stock(BoostType.Hand), player.Gems));
    }

    [Fact]
    public void Pre_level_boosters_are_bought_ticked_and_spent_when_the_level_starts()
    {
        using var player = OnMap(AllUnlocked).KnowingBoosters(1);
        // Emptying this stock makes the tap on Boost1 open the shop instead of ticking the
        // booster.
        InitScript.Instance.SpendBoost(BoostType.Stripes);
        // The purchase costs 27 gems and the player has 25, so five more are added and 3 remain.
        InitScript.Instance.AddGems(5, playEffect: false, isFromCheatCode: false);

        player.TapLevel(AllUnlocked).Tap("MenuPlay/Boost1").Tap("BoostShop/BuyBoost2").WaitUntilGone("BoostShop");
        Assert.Equal((6, 30 - 27), (player.Stock(BoostType.Stripes), player.Gems));
        // Boost2 is tapped twice, so it ends unticked and keeps its stock of 1. The other two drop
        // by one, from 6 to 5 and from 1 to 0.
        player.Tap("MenuPlay/Boost1").Tap("MenuPlay/Boost2").Tap("MenuPlay/Boost3").Tap("MenuPlay/Boost2")
            .Tap("MenuPlay/Play").WaitForLevel().Wait(1);

        Assert.Equal([5, 1, 0], BoosterCatalogue.PreLevel.Select(booster => player.Stock(booster.boostType)));
        var specials = player.Level.GetAllExtaItems();
        Assert.Equal((6, 1), (specials.Count, specials.Count(piece => piece.currentType == ItemsTypes.BOMB)));
        Assert.Equal(["Effects/booster_stripes", "Effects/booster_colour_bomb"],
            player.Audio.Started.Where(clip => clip.Contains("booster_")).TakeLast(2));
    }

    [Fact]
    public void The_refill_popup_comes_only_when_an_unlocked_booster_has_run_out()
    {
        using var player = OnMap(14).KnowingBoosters(2);
        // A negative count takes boosters away, here from 2 to 0. The Hand is not unlocked at this
        // level, so its empty stock must not bring the popup.
        InitScript.Instance.AddBoost(BoostType.Hand, price: 0, count: -2);
        player.Restart().WaitForPlayScene();
        Assert.False(player.TryWaitUntil(() => player.Sees("BoosterRefilPopup"), seconds: 8));

        InitScript.Instance.AddBoost(BoostType.Bomb, price: 0, count: -2);
        player.Restart().WaitForPlayScene()
            .Tap("BoosterRefilPopup/Bomb").Tap("BoosterPurchasePopup/Buy").WaitUntilGone("BoosterPurchasePopup");
        Assert.Equal("3", player.TextOf("BoosterRefilPopup/Bomb/Count/Text"));
        player.Tap("BoosterRefilPopup/Continue").WaitUntilGone("BoosterRefilPopup").TapLevel(14).WaitFor("MenuPlay");
    }
}
