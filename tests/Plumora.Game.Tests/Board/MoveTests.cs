/*
 * Plays one drag at a time on small boards drawn as text and checks what is cleared, scored,
 * converted or refused. Drag turns an arrow in the picture into a real drag on a fresh stage. The
 * tests of clearing and scoring then run PictureBeforeTheFall, which steps the game until a piece
 * is about to drop. They must stop there, because refilled cells and later cascades would change
 * both the picture and the score. A few tests skip the arrows and work on an opened stage
 * directly.
 */
namespace Plumora.Game.Tests.Board;

/// <summary>What each move takes off the board and leaves behind, seen just before anything falls.</summary>
public class MoveTests
{
    /// <summary>
    /// Y points up although pictures list the top row first, so '^' adds to Y and leads to the row
    /// written before the piece's own.
    /// </summary>
    private static readonly Dictionary<char, Vector2> Arrows = new()
    {
        ['<'] = -Vector2.UnitX,
        ['>'] = Vector2.UnitX,
        ['^'] = Vector2.UnitY,
        ['v'] = -Vector2.UnitY,
    };

    // An arrow before a piece marks the drag. Slashes part the rows.
    public static TheoryData<string, string, string> Moves => new()
    {
        { "three in a row", "r r . . / . . ^r .", "x x x . / . . . ." },
        { "three made by the other piece", "r r v. . / . . r .", "x x x . / . . . ." },
        { "four, moved upwards", "r r . r / . . ^r .", "x x r| x / . . . ." },
        { "four, moved sideways", "r . / . <r / r . / r .", "x . / r- . / x . / x ." },
        { "four made by the other piece", "r r v. r / . . r .", "x x r| x / . . . ." },
        { "four for both pieces", "r r b r / b b ^r b", "x x r| x / x x b| x" },
        { "five", "r r . r r / . . ^r . .", "x x @ x x / . . . . ." },
        { "five for both pieces", "r r b r r / b b ^r b b", "x x @ x x / x x @ x x" },
        { "five for the dragged piece and four for the other", "r r b r r / b b ^r b .", "x x @ x x / x x b| x ." },
        { "L", "r . . / r . . / . r r / ^r . .", "x . . / x . . / r# x x / . . ." },
        { "T", ". vr . / r . r / . r . / . r .", ". . . / x r# x / . x . / . x ." },
        { "T of four and three", ". vr . . / r . r r / . r . . / . r . .", ". . . . / x r# x x / . x . . / . x . ." },
        { "T of five and three", ". . vr . . / r r . r r / . . r . . / . . r . .", ". . . . . / x x @ x x / . . x . . / . . x . ." },
        { "a hole or an ingredient ends a run", "r x:00 r . r D r / . . . ^r . . . / . . . . . . .",
            "r x x x x D r / . . . . . . . / . . . . . . ." },
        { "a caged piece is part of a run", "r:13 r . / . . ^r", "x x x / . . ." },
        {
            "stripes spare bombs and ingredients",
            "r- r . . @ D . / . . ^r . . . . / . . . . . . .",
            "x x x x @ D x / . . . . . . . / . . . . . . ."
        },
        {
            "stripes set off stripes",
            ". . . . . / r- r . . b| / . . ^r . .",
            ". . . . x / x x x x x / . . . . x"
        },
        {
            "a package takes its neighbours",
            ". . . . . / . . . . . / . r# r . . / @ . . ^r . / . . . . .",
            ". . . . . / x x x . . / x x x x . / @ x x . . / . . . . ."
        },
        {
            "stripes with stripes",
            ". . . . / . >r| b| . / . . . .",
            ". . x . / x x x x / . . x ."
        },
        {
            "stripes with a package",
            ". . . . . / . . . . . / . . >r- b# . / . . . . . / . . . . .",
            ". x x x . / x x x x x / x x x x x / x x x x x / . x x x ."
        },
        {
            "a package with a package",
            ". . . . . . . / . . . . . . . / . . >r# b# . . . / . . . . . . . / . . . . @ . . / . . . . . . .",
            "x x x x x . . / x x x x x . . / x x x x x . . / x x x x x . . / x x x x @ . . / . . . . . . ."
        },
        { "a bomb with a gem", "r . b . / . >@ r . / b . . r", "x . b . / . x x . / b . . x" },
        { "a gem with a bomb", "r . b . / . @ <r . / b . . r|", "x . b x / . x x x / b . . x" },
        { "two bombs take ingredients too", ". D . . . / . >@ @ . . / . . . . .", "x x x x x / x x x x x / x x x x x" },
    };

    /// <summary>
    /// In the expected pictures x is a cell without a piece. In "four, moved upwards" the dragged
    /// gem fills the gap in r r . r, and x x r| x remains: three gems go and the moved one becomes
    /// stripes along the drag. The sideways case gives r- instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_clears_what_it_should_and_costs_one_move(string what, string before, string after)
    {
        using var stage = Drag(before);

        var cleared = PictureBeforeTheFall(stage);

        Assert.Equal($"{what}:\n{BoardStage.Tidy(after)}", $"{what}:\n{cleared}");
        // Boards open with 30 moves, so 29 after settling also shows that cascades cost nothing
        // more.
        Assert.Equal(29, stage.Settle().Board.Limit);
    }

    /// <summary>
    /// A cleared piece gives 10, so four in a row give 40. Crossed stripes empty six cells but
    /// score 50, as the second stripes add nothing. A bomb with a gem empties four cells and scores
    /// 30, as the bomb is left out. Two bombs do count: all twelve cells give 120.
    /// </summary>
    [Theory]
    [InlineData("r r . r / . . ^r .", 40)]
    [InlineData("r . . / r . . / . r r / ^r . .", 50)]
    [InlineData(". . . . / . >r| b| . / . . . .", 50)]
    [InlineData(". . . . . / . . . . . / . . >r- b# . / . . . . . / . . . . .", 210)]
    [InlineData("r . b . / . >@ r . / b . . r", 30)]
    [InlineData(". . . . / . >@ @ . / . . . .", 120)]
    [InlineData(". . . . x:143 / . >r- b- .:50 x:143 / . . . . .", 450)]
    public void Every_piece_scores_once_but_for_a_fired_bomb_and_the_second_of_two_stripes(string picture, int score)
    {
        using var stage = Drag(picture);

        // The picture is not needed; the call runs the game until the move has scored and nothing
        // has fallen yet.
        PictureBeforeTheFall(stage);

        Assert.Equal(score, LevelManager.Score);
    }

    /// <summary>
    /// A two by two square is no match, stripes or a package do nothing with a plain gem, and a
    /// bomb does nothing with an ingredient.
    /// </summary>
    [Theory]
    [InlineData("r . . / . ^r . / . . .")]
    [InlineData("r r . / r ^r . / . . .")]
    [InlineData(". . . / . >r- . / . . .")]
    [InlineData(". . . / . >r# . / . . .")]
    [InlineData(". . . / . >@ D / . . .")]
    public void A_move_that_achieves_nothing_goes_back_for_free(string picture)
    {
        using var stage = Drag(picture);
        var before = stage.Picture();

        Assert.True(stage.Board.DragBlocked);
        stage.Settle();

        Assert.Equal((before, 30), (stage.Picture(), stage.Board.Limit));
        Assert.Contains(stage.Player.Audio.Started, clip => clip.EndsWith("swap_refused"));
        // Every node must be back on its square's node, so a swap undone only in the squares would
        // fail here.
        Assert.All(stage.Board.Pieces, piece => Assert.Equal(piece.square.Node.Position, piece.Node.Position));
    }

    /// <summary>
    /// In the first three pictures the dragged red would complete the top row, so only the cage or
    /// the obstacle holds it back. In the last one the way up leads off the board.
    /// </summary>
    [Theory]
    [InlineData("r r .:13 / . . ^r")]
    [InlineData("r r . / . . ^r:13")]
    [InlineData("r r x:14 / . . ^r")]
    [InlineData("^r r . / . . r")]
    public void A_drag_into_a_cage_an_obstacle_or_the_edge_does_not_start(string picture)
    {
        using var stage = Drag(picture);

        Assert.True(stage.IsAtRest);
        Assert.DoesNotContain(stage.Board.Pieces, piece => piece.dragThis);
    }

    [Fact]
    public void A_diagonal_drag_waits_for_a_direction_and_a_release_anywhere_ends_it()
    {
        using var stage = BoardStage.Open("r r . / . . r");
        var (player, cell) = (stage.Player, stage[2, 1]);
        var start = stage.ScreenPoint(cell);

        player.PressAt(start).MoveTo(start + new Vector2(6, 0));
        Assert.True(stage.IsAtRest && cell.item!.dragThis);

        // The press is moved so that the pointer lies on its exact diagonal, which whole pixels cannot promise.
        cell.item!.mousePos = Item.GetMousePosition() - new Vector2(0.25f, 0.25f);
        player.Step(5);
        Assert.True(stage.IsAtRest && cell.item.dragThis);

        // The pointer ends over the cell above, where a piece still held would be dragged, so a
        // board at rest shows that the release was noticed.
        player.ReleaseAt(start + new Vector2(6, 0)).MoveTo(stage.ScreenPoint(stage[2, 0])).Step(5);
        Assert.True(stage.IsAtRest && !cell.item.dragThis);
    }

    /// <summary>
    /// Stripes may come out in either direction, so two kinds are allowed; a package has one kind,
    /// given twice.
    /// </summary>
    [Theory]
    [InlineData("r-", ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.VERTICAL_STRIPPED)]
    [InlineData("r#", ItemsTypes.PACKAGE, ItemsTypes.PACKAGE)]
    public void A_bomb_with_a_special_piece_converts_that_colour_without_firing_it(string partner, ItemsTypes one, ItemsTypes other)
    {
        using var stage = Drag($"{partner} <@ . . / . . . b / . . r . / r . . .");
        // The reds are collected before the conversion, so Exists checks that these same pieces
        // survive, not others in their place.
        var reds = stage.Board.Pieces.FindAll(piece => piece.color == 0);

        stage.Settle().Player.Wait(0.5);

        Assert.All(reds, piece => Assert.True(piece.Exists() && (piece.currentType == one || piece.currentType == other)));
        Assert.Equal(0, LevelManager.Score);
        Assert.Single(stage.Player.Audio.Started, clip => clip.EndsWith("swirl_start"));
    }

    /// <summary>
    /// The H holds only seven reds, so a count of nine must include repeated pieces; it equals
    /// three runs of three with the crossings counted again. The kind to be made is read from the
    /// first piece of each group.
    /// </summary>
    [Fact]
    public void An_H_gives_a_package_and_a_bomb()
    {
        using var stage = BoardStage.Open("r . r / r r r / r . r");

        var combinations = stage.Board.combineManager.GetCombine();

        Assert.Equal([(6, ItemsTypes.PACKAGE), (9, ItemsTypes.BOMB)], combinations.Select(pieces => (pieces.Count, pieces[0].NextType)));
    }

    [Fact]
    public void Two_bombs_moved_by_the_hand_booster_only_change_places()
    {
        using var stage = BoardStage.Open(". . . / @ @ . / . . .");
        var (first, second) = (stage[0, 1].item!, stage[1, 1].item!);
        // The booster must be active before the move, or the two bombs would clear the board.
        stage.Board.ActivatedBoost = Scene.FindAll<BoostIcon>(includeInactive: true).First(icon => icon.type == BoostType.Hand);

        stage.Move(stage[0, 1], Vector2.UnitX);

        Assert.Equal((second, first, 30), (stage[0, 1].item, stage[1, 1].item, stage.Board.Limit));
        Assert.Equal(BoostType.None, stage.Board.ActivatedBoost.type);
    }

    [Fact]
    public void A_line_booster_sets_off_a_bomb_and_spares_an_ingredient()
    {
        // The bomb takes the colour of the oldest gem, which is the one at the bottom left.
        using var stage = BoardStage.Open("r . . . / . @ D . / r . b .");

        // The picture is read without stepping the game, so nothing has fallen. The bomb has taken
        // the reds above and below the row, and the blue stays.
        stage[0, 1].DestroyHorizontal();

        Assert.Equal(BoardStage.Tidy("x . . . / x x D x / x . b ."), stage.Picture());
    }

    /// <summary>
    /// Returns a stage with the drag under way, which the caller must dispose. The picture needs
    /// one arrow: without any, the index is -1 and the next lookup throws.
    /// </summary>
    private static BoardStage Drag(string picture)
    {
        var tokens = BoardStage.Tidy(picture).Split('\n', ' ');
        // Cells count row by row from the top left, as GetSquare numbers them: in "r r . . / . .
        // ^r ." the dragged token has index 6, the third cell of the second row.
        var dragged = Array.FindIndex(tokens, token => Arrows.ContainsKey(token[0]));
        var arrow = tokens[dragged][0];
        // This removes the arrow's character wherever it stands, so the picture must not use it
        // for anything else.
        var stage = BoardStage.Open(picture.Replace($"{arrow}", ""));
        return stage.Drag(stage.Board.GetSquare(dragged)!, Arrows[arrow]);
    }

    /// <summary>
    /// Takes a picture before each step and returns the last one taken before a piece changed its
    /// square or began to fall.
    /// </summary>
    private static string PictureBeforeTheFall(BoardStage stage)
    {
        var board = stage.Board;
        stage.Player.WaitUntil(() => board.moveID == 1, seconds: 1);
        // Squares are noted only once the move has been counted, so that the swap itself does not
        // pass for a fall.
        var places = board.Pieces.ToDictionary(piece => piece, piece => piece.square);
        // TryAdd succeeds only for a piece not seen before, so one made during the clearing is
        // measured from the square where it first appeared.
        bool HasFallen(Item piece) => !places.TryAdd(piece, piece.square) && places[piece] != piece.square;

        var picture = "";
        while (!board.Pieces.Exists(piece => HasFallen(piece) || piece.falling))
        {
            picture = stage.Picture();
            // Without this check, a board on which nothing falls would keep the loop running for
            // ever.
            Assert.False(stage.IsAtRest, "Nothing fell.");
            stage.Player.Step();
        }

        return picture;
    }
}
