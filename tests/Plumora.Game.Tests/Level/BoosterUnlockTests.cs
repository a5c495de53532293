/*
 * Covers how boosters are introduced: the lesson on the board, the popup after a win and the
 * lesson in the level's menu. Each introduction gives three boosters, and a use made as the lesson
 * asks is free, so the tests tell gift, free use and paid use apart by the remaining stock.
 * PointedCell turns the lesson's pointer into a cell number, so the tests follow wherever it
 * points.
 */
using static Plumora.Game.Tests.Level.BoosterLevels;

namespace Plumora.Game.Tests.Level;

public class BoosterUnlockTests
{
    private const int BombLevel = 13, StripesLevel = 12;

    [Theory]
    [InlineData(BoostType.Random_color)]
    [InlineData(BoostType.Bomb)]
    [InlineData(BoostType.Hand)]
    [InlineData(BoostType.HorizontalRemove)]
    [InlineData(BoostType.VerticalRemove)]
    public void A_tutorial_is_completed_by_doing_what_it_says_and_only_that_use_is_free(BoostType booster)
    {
        var level = BoosterCatalogue.UnlockLevel(booster);
        for (var seed = 1; seed <= 6; seed++)
        {
            // Every other board has stone where the tutorial would rather point.
            using var player = OnMap(level, seed: seed).ReplaceLevel(level, Text(middleCell: seed % 2 == 0 ? "14" : "10"))
                .JumpIntoLevel(level);
            // The lesson says that the use it asks for is free.
            Assert.Contains("free", player.WaitFor("BoosterTutorial").TextOf("BoosterTutorial/Free"));
            // Elsewhere a second tap disarms. Here the booster must still be ready after it, since
            // it is placed without another tap.
            player.TapBooster(booster).TapBooster(booster);
            player.PlaceBooster(PointedCell(player)).Settle();

            Assert.False(player.Sees("BoosterTutorial"));
            Assert.Equal((3, 25), (player.Stock(booster), player.Level.Limit));
            Assert.All(player.Level.Pieces, piece => Assert.Equal(SortingLayer.Default, piece.sprRenderer.SortingLayer));
            // The second use is an ordinary one and takes the stock from 3 to 2.
            Assert.Equal(2, player.TapBooster(booster).PlaceBooster(1).Settle().Stock(booster));
        }
    }

    [Fact]
    public void Every_booster_is_taught_on_its_shipped_level()
    {
        foreach (var (booster, level, _) in BoosterCatalogue.InLevel)
        {
            for (var seed = 1; seed <= 5; seed++)
            {
                using var player = Player.AtLevel(level, options: PlayerOptions.Default with { Seed = seed }).JumpIntoLevel(level);
                player.WaitFor("BoosterTutorial").TapBooster(booster);

                player.PlaceBooster(PointedCell(player)).Settle().PlayMove();

                // A move count of 1 comes from PlayMove alone, so the taught use was not counted
                // as a move.
                Assert.Equal((3, 1), (player.Stock(booster), player.Level.moveID));
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tutorial_that_is_dismissed_or_left_makes_nothing_free_and_does_not_return(bool dismissed)
    {
        using var player = OnMap(BombLevel).JumpIntoLevel(BombLevel).WaitFor("BoosterTutorial");
        if (dismissed)
        {
            player.Tap("BoosterTutorial/CloseButton");
        }
        else
        {
            // The level is left with the bomb armed and the lesson unfinished, then entered again.
            player.TapBooster(BoostType.Bomb).Level.gameStatus = GameState.Map;
            player.Wait(1).EnterLevel(BombLevel);
        }

        player.Wait(2).TapBooster(BoostType.Bomb).TapCell(Middle).Settle();

        // The gift was three, so 2 shows that this use was paid for.
        Assert.Equal(2, player.Stock(BoostType.Bomb));
    }

    [Fact]
    public void Winning_the_level_before_presents_the_booster_once()
    {
        using var player = OnMap(StripesLevel).ReplaceLevel(BombLevel, Text()).KnowingBoosters().EnterLevel(StripesLevel).WaitForBoard();
        Assert.Equal("LVL\n13", player.TextOf("BoosterBar/Bomb/Level"));
        player.TapBooster(BoostType.Bomb).Tap("GenericInfoPopup/MainButton").WaitUntilGone("GenericInfoPopup");
        // Clearing the shown mark lets the popup come after the win, although the player was set
        // up as knowing the boosters.
        Prefs.Delete(InGameBoosterUnlocker.ShownKey(BoostType.Bomb));

        player.Win().Tap("MenuComplete/Next").WaitFor("BoosterUnlockPopup").Tap("BoosterUnlockPopup/Continue");
        player.Tap("MenuPlay/Play").WaitFor("BoosterTutorial");
        Assert.Equal(3, player.Stock(BoostType.Bomb));

        var passed = false;
        // Asking again must call the callback at once, without a popup or a second gift.
        InGameBoosterUnlockerController.SharedController().CheckToShowBoosterPopup(BombLevel, () => passed = true);
        Assert.Equal((true, 3), (passed, player.Stock(BoostType.Bomb)));
    }

    [Theory]
    [InlineData(BoostType.Stripes, "Boost1", true)]
    [InlineData(BoostType.Packages, "BoosterTutorial/Continue", false)]
    [InlineData(BoostType.Colorful_bomb, "Boost3", true)]
    public void A_pre_level_booster_is_introduced_and_given_once(BoostType booster, string button, bool ticks)
    {
        var level = BoosterCatalogue.UnlockLevel(booster);
        using var player = OnMap(level).TapLevel(level).WaitFor("MenuPlay/BoosterTutorial")
            .Tap($"MenuPlay/{button}").WaitUntilGone("BoosterTutorial");
        Assert.Equal(ticks, player.Sees("MenuPlay/Indicator/Check"));

        // The menu is closed and reopened before playing. A stock of 3 shows that no second gift
        // was made and that a tick from the first visit was not spent.
        player.Tap("MenuPlay/Close").WaitUntilGone("MenuPlay").Wait(1).TapLevel(level).Wait(2).Tap("MenuPlay/Play").WaitForLevel();

        Assert.Equal(3, player.Stock(booster));
    }

    /// <summary>
    /// Must be called while the lesson is on screen, as it takes the cell whose centre lies nearest
    /// the pointer. As an argument it is worked out before PlaceBooster runs.
    /// </summary>
    private static int PointedCell(Player player)
    {
        var fingertip = player.Find("BoosterTutorial/Pointer")!.Position;
        return player.Level.Grid.NumberOf(player.Level.GetAllSquares().MinBy(cell => Vector2.Distance(cell.Node.Position, fingertip))!);
    }
}
