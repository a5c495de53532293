/*
 * Checks single pieces and what is placed on a board around play: requested conversions, special
 * pieces from opening matches, boosters bought beforehand, time bonuses, tutorial layouts and the
 * counter that collected pieces flash on. Kinds are often recognised by the name of the piece's
 * picture, so renaming a picture can break these tests. The last test needs no board and runs on
 * an empty stage.
 */
namespace Plumora.Game.Tests.Board;

public class PieceTests
{
    [Fact]
    public void A_requested_kind_converts_once_whatever_else_plays_and_never_on_a_dying_piece()
    {
        using var stage = BoardStage.Open("r b . / . . .");
        var (piece, dying) = (stage[0, 0].item!, stage[1, 0].item!);

        (piece.debugType, dying.debugType) = (ItemsTypes.PACKAGE, ItemsTypes.BOMB);
        dying.DestroyItem();
        stage.Player.Step(3);
        // Other animations start while the request is pending; they must neither cancel the
        // conversion nor repeat it, which the single appear sound confirms.
        piece.anim.Trigger("tip");
        piece.anim.Trigger("stop");
        stage.Player.Wait(1);

        Assert.Equal(BoardStage.Tidy("r# x . / . . ."), stage.Picture());
        Assert.Equal(("red_extra", Item.SortingOrder), (piece.sprRenderer.Sprite!.Name, piece.sprRenderer.SortingOrder));
        Assert.Single(stage.Player.Audio.Started, clip => clip.EndsWith("_appear"));
    }

    /// <summary>
    /// The names are compared by their beginning, so either direction of blue stripes passes.
    /// Assert.Single also requires that the match leaves just one special piece.
    /// </summary>
    [Theory]
    [InlineData("b b b b", "blue_stripes")]
    [InlineData("b b b b b", "choco_bomb")]
    public void A_special_piece_made_before_the_first_move_keeps_its_colour_and_picture(string line, string picture)
    {
        using var stage = BoardStage.Open(line);

        stage.Board.FindMatches();
        stage.Settle();

        Assert.StartsWith(picture, Assert.Single(stage.Board.GetAllExtaItems()).sprRenderer.Sprite!.Name);
    }

    [Fact]
    public void Boosters_chosen_before_the_level_are_placed_and_paid_for_once()
    {
        BoostType[] boosters = [BoostType.Packages, BoostType.Colorful_bomb, BoostType.Stripes];
        using var stage = BoardStage.Open(BoardStage.Dealt(6, 6), prepare: () =>
        {
            Array.ForEach(boosters, booster => Prefs.SetInt($"{booster}", 3));
            (LevelManager.THIS.BoostPackage, LevelManager.THIS.BoostColorfullBomb, LevelManager.THIS.BoostStriped) = (5, 1, 5);
        });

        stage.Board.NoMatches();
        stage.Settle();

        int Count(string picture) => stage.Board.GetAllExtaItems().Count(piece => piece.sprRenderer.Sprite!.Name.Contains(picture));
        Assert.Equal((5, 1, 5), (Count("extra"), Count("choco"), Count("stripes")));
        // Each stock falls from 3 to 2 although up to five pieces were placed: a booster is
        // charged per use, not per piece.
        Assert.All(boosters, booster => Assert.Equal(2, Prefs.GetInt($"{booster}")));
    }

    [Fact]
    public void Some_gems_of_a_timed_level_give_five_seconds()
    {
        using var stage = BoardStage.Open(BoardStage.Dealt(9, 9), BoardStage.EndlessGoal.Replace("LIMIT 0/30", "LIMIT 1/60"));
        var bonuses = stage.Board.Pieces.FindAll(piece => piece.Node.Find("5sec") != null);
        var before = stage.Board.Limit;

        // The list is copied first, because destroying pieces while walking the board's own list
        // could change it underway.
        stage.Board.Pieces.ToList().ForEach(piece => piece.DestroyItem());

        Assert.InRange(bonuses.Count, 1, 9);
        Assert.Equal(before + (5 * bonuses.Count), stage.Board.Limit);
    }

    [Theory]
    [InlineData(1, 5, "y o y r o p b g y / r y r o p b g y r / o p r b r b r b r")]
    [InlineData(4, 7,
        "@ o p r g y r o @ / b g y r o p b g y / r o p b r y r o p / b g y r o p b g y / r o p r g y r o p / b g y o o p b g y")]
    public void A_tutorial_board_is_arranged_for_its_lesson(int level, int rows, string top)
    {
        using var stage = BoardStage.OnMap();
        Prefs.SetInt(InitScript.OpenLevelKey, stage.Board.currentLevel = level);
        // The file gives only a goal and a size, so the expected gems must come from the level
        // number. The picture is compared by its beginning, which leaves the rows below the listed
        // ones free.
        BoardStage.Write(Path.Combine(Folders.Persistent, "UpdatedLevels", $"{level}.txt"), $"{BoardStage.EndlessGoal}\nSIZE 9/{rows}");
        DatabaseManager.SetLevelVersion(level, 1);

        Assert.StartsWith(BoardStage.Tidy(top), stage.Start().Picture());
    }

    [Fact]
    public void A_goal_counter_stays_raised_until_its_last_flash_has_ended()
    {
        using var player = Player.OnEmptyStage();
        var counter = Scene.Add(new Node("Counter")).Add(new Canvas { OverrideSorting = false });
        Node Flash()
        {
            var effect = Templates.Spawn(CollectionEffect.Template);
            effect.Require<CollectionEffect>().Init(counter);
            return effect;
        }

        // Two flashes start together and one is destroyed at once, so it must give up its hold
        // early. The third starts at 0.3 s: at 0.7 s it still keeps the counter raised, and by 1.0
        // s it has ended.
        Flash();
        Flash().Destroy();
        player.Wait(0.3);
        Flash();
        player.Wait(0.4);
        Assert.True(counter.OverrideSorting);

        player.Wait(0.3);
        Assert.False(counter.OverrideSorting);
    }
}
