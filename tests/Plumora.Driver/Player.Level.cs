namespace Plumora.Driver;

// Playing a level with the mouse.
public sealed partial class Player
{
    private const double BoardPatience = 120;
    private const double EndBonusPatience = 600;

    /// <summary>The player's own whims, which leave the game's randomness alone.</summary>
    private Random Whim => field ??= new Random(Options.Seed);

    public LevelManager Level => Read(() => LevelManager.THIS);

    /// <summary>The level has been won or lost, though its last animations may still be playing.</summary>
    public bool IsLevelOver => Level.gameStatus is GameState.PreWinAnimations or GameState.Win or GameState.PreFailed or GameState.GameOver;

    /// <summary>Gives a level another text, the way a downloaded update does.</summary>
    public Player ReplaceLevel(int level, string text)
    {
        App.MakeCurrent();
        var folder = Directory.CreateDirectory(Path.Combine(Folders.Persistent, "UpdatedLevels"));
        File.WriteAllText(Path.Combine(folder.FullName, $"{level}.txt"), text);
        DatabaseManager.SetLevelVersion(level, 1);
        return this;
    }

    /// <summary>Goes from the map through the pre-level popup into a level, and waits until it is playing.</summary>
    public Player EnterLevel(int level) => TapLevel(level).PressPlay().WaitForLevel();

    /// <summary>Presses Play on the pre-level popup, after any tutorial that is in the way.</summary>
    public Player PressPlay() => FollowTutorialsUntil(() => CanTap(Find("MenuPlay/Play")), BoardPatience, "Play").Tap("MenuPlay/Play");

    /// <summary>Spends a life and opens a level without the map and the popup. Returns as its banner comes in.</summary>
    public Player JumpIntoLevel(int level)
    {
        App.MakeCurrent();
        Prefs.SetInt(InitScript.OpenLevelKey, InitScript.openLevel = level);
        InitScript.Instance.SpendLife(1);
        Level.SetupBoard();
        Level.gameStatus = GameState.PrepareGame;
        return Step();
    }

    public Player WaitForLevel() => WaitUntil(() => Level.gameStatus == GameState.Playing, what: "the level to start");

    /// <summary>Follows any tutorial and waits until the board takes a move of the player's own choice, or the level is over.</summary>
    public Player WaitForBoard() => FollowTutorialsUntil(
        () => IsLevelOver || (Level.TakesMoves && !IsScriptRunning && !Level.IsLevelTargetAchieved()),
        BoardPatience, "the board to take a move");

    /// <summary>Drags the piece of one cell onto a neighbour. Returns once the two have changed places, or have started back.</summary>
    public Player Swap(Square from, Square to) => Drag(ScreenPointOf(from.Node), ScreenPointOf(to.Node), frames: 2).Wait(0.25);

    /// <summary>Swaps the pieces of two cells, by their running numbers.</summary>
    public Player Swap(int from, int to) => Swap(Level.GetSquare(from)!, Level.GetSquare(to)!);

    public Player TapCell(int cell) => TapAt(ScreenPointOf(Level.GetSquare(cell)!.Node));

    /// <summary>Every swap that the board would accept, in both of its directions.</summary>
    public List<(Square From, Square To)> LegalMoves() =>
    [
        .. from cell in Level.GetAllSquares()
           where cell.item is not null && cell.CanGoOut()
           from neighbor in cell.GetAllNeghbors()
           where neighbor.item is not null && neighbor.CanGoOut() && Achieves(cell, neighbor)
           select (cell, neighbor),
    ];

    /// <summary>Waits for the board, through a reshuffle if need be, and makes some legal move. Does nothing once the level is over.</summary>
    public Player PlayMove() => PlayMove(moves => moves[Whim.Next(moves.Count)]);

    /// <summary>Makes legal moves until the level is won or lost, whichever comes.</summary>
    public Player PlayToEnd()
    {
        while (!IsLevelOver)
            PlayMove();
        return this;
    }

    /// <summary>Wins without the work: the goal is met by hand while a real move is under way. Returns as the end bonus starts.</summary>
    /// <param name="stars">The least that the score is worth; the end bonus may add to it.</param>
    public Player MeetGoal(int stars = 1) =>
        PlayMove().GrantGoal(stars).WaitUntil(() => Level.gameStatus == GameState.PreWinAnimations, BoardPatience, "the end bonus");

    /// <summary>Counts the goal as met. The game notices when the move under way ends.</summary>
    public Player GrantGoal(int stars)
    {
        var level = Level;
        (level.TargetBlocks, level.ingrCountTarget[0], level.ingrCountTarget[1]) = (0, 0, 0);
        var score = stars switch { 1 => level.star1, 2 => level.star2, _ => level.star3 };
        level.PopupScore(Math.Max(0, score - LevelManager.Score), Vector2.Zero, 0);
        return this;
    }

    /// <summary>Meets the goal and sits through the end bonus. Returns as the level-complete popup comes in.</summary>
    public Player Win(int stars = 1) => MeetGoal(stars).WaitForWin();

    public Player WaitForWin() => ReachWin().DeclineReview();

    /// <summary>As <see cref="WaitForWin"/>, but leaves the question whether the player will write a review on the screen.</summary>
    public Player ReachWin() => WaitUntil(() => Level.gameStatus == GameState.Win, EndBonusPatience, "the win");

    /// <summary>A player on the way to the next level says no thanks to writing a review.</summary>
    private Player DeclineReview()
    {
        const double QuestionPatience = 0.5;
        bool IsAsked() => NativeAlerts.Current?.Title == Localization.Get("ReviewRewardController_Title");
        return TryWaitUntil(IsAsked, QuestionPatience)
            ? Tap("Alert/Button-2").WaitUntil(() => NativeAlerts.Current is null, what: "the review question to go")
            : this;
    }

    /// <summary>Uses up the limit with one move that cannot meet the goal. Returns as the offer to continue comes in.</summary>
    public Player Lose()
    {
        const int OutOfReach = 1_000_000;
        var level = WaitForBoard().Level;
        void Raise(int amount)
        {
            ref var goal = ref level.target == Target.SCORE ? ref level.star1
                : ref level.target == Target.BLOCKS ? ref level.targetBlocks : ref level.ingrCountTarget[0];
            goal = Math.Max(1, goal + amount);
        }

        Raise(OutOfReach);
        PlayMove().Level.Limit = 0;
        WaitUntil(() => !level.areItemsFallingDown && !level.DragBlocked && !level.ingredientFly, BoardPatience);
        Raise(-OutOfReach);
        return WaitUntil(() => level.gameStatus == GameState.PreFailed, what: "the loss");
    }

    private Player PlayMove(Func<List<(Square From, Square To)>, (Square From, Square To)> choose)
    {
        const int MostAttempts = 60;
        for (var attempt = 0; attempt < MostAttempts; attempt++)
        {
            var before = WaitForBoard().Level.moveID;
            if (IsLevelOver)
                return this;

            var moves = LegalMoves().FindAll(move => Level.MayTouch(move.From.item));
            var (from, to) = moves.Count > 0 ? choose(moves) : default;
            if ((moves.Count > 0 ? Swap(from, to) : Wait(1)).Level.moveID != before)
                return this;
        }

        throw new PlayException($"The board accepts no move.\n{DescribeScreen()}");
    }

    private static bool Achieves(Square from, Square to)
    {
        var (dragged, other) = (from.item!, to.item!);
        if ((dragged.IsSpecial && other.IsSpecial) || (dragged.currentType == ItemsTypes.BOMB && other.IsPlain))
            return true;

        (from.item, to.item) = (other, dragged);
        var matches = from.FindMatchesAround().Count + to.FindMatchesAround().Count > 0;
        (from.item, to.item) = (dragged, other);
        return matches;
    }
}
