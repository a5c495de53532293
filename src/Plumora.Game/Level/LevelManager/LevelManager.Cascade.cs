namespace Plumora.Game.Level;

// What happens on the board after a move: matching, the cascade, refill and the reshuffle.
public sealed partial class LevelManager
{
    private const float FindMatchPause = 0.2f;
    private const float NoMatchesPause = 0.1f;

    /// <summary>How many moves have been counted in this level.</summary>
    public int moveID { get; internal set; }

    /// <summary>The piece of the current move that may become special.</summary>
    public Item? lastDraggedItem { get; internal set; }

    /// <summary>The piece that it changed places with.</summary>
    public Item? lastSwitchedItem { get; internal set; }

    /// <summary>Pieces that the next cycle destroys whether or not they match.</summary>
    public List<Item> destroyAnyway { get; } = [];

    public CombineManager combineManager => field ??= new CombineManager(this);

    /// <summary>This move has hit a thriving block, so none will spread.</summary>
    internal bool thrivingBlockDestroyed { get; set; }

    private Cascade Cascade => field ??= new Cascade(this);

    private Refill Refill => field ??= new Refill(this);

    public List<List<Item>> GetMatches(FindSeparating separating = FindSeparating.NONE, int matches = MatchSearch.ShortestRun) =>
        new MatchSearch(Grid).AllRuns(separating, matches);

    /// <summary>Starts the cascade, which reopens input when the board is still.</summary>
    public void FindMatches(bool isInitial = false) => Run(FallingDown(isInitial));

    public Routine FindMatchDelay()
    {
        yield return Wait.Seconds(FindMatchPause);
        FindMatches();
    }

    /// <param name="isInitial">True keeps thriving blocks from spreading afterwards.</param>
    public Routine FallingDown(bool isInitial = false) => Cascade.Run(isInitial);

    public bool IsAllDestoyFinished() => !Pieces.Exists(static piece => piece.destroying && !piece.animationFinished);

    public bool IsAllItemsFallDown() => gameStatus == GameState.PreWinAnimations || !Pieces.Exists(static piece => piece.falling);

    public void NoMatches() => Run(NoMatchesCor());

    /// <summary>Announces that no move is left and replaces every plain piece.</summary>
    public Routine NoMatchesCor()
    {
        if (gameStatus != GameState.Playing || shouldFinishGame)
            yield break;

        BoardSounds.NoMatch();
        if (Scene.FindWithTag("LevelCanvas")?.Find("NoMoreMatches") is { } banner)
            banner.Active = true;

        gameStatus = GameState.RegenLevel;
        yield return Wait.Seconds(NoMatchesPause);
        ReGenLevel(CheckWinLose);
    }

    internal void GenerateNewItems(bool falling) => Refill.Fill(falling);

    internal Routine RegenMatches(bool onlyFalling, Action? completed = null) => Refill.Recolour(onlyFalling, completed);

    /// <summary>Hands the ingredients that stand at the exit to the next cycle.</summary>
    internal void CheckIngredient()
    {
        if (!Pieces.Exists(static piece => piece.currentType == ItemsTypes.INGREDIENT))
            return;

        var exits = Grid.ExitEdge(Falling, cell => Falling == FallDirection.Down ? !cell.IsNone() : cell.item != null);
        destroyAnyway.AddRange(LineClear.PiecesOf(exits).Where(piece => piece.currentType == ItemsTypes.INGREDIENT));
    }

    internal void CheckItemsPositions()
    {
        foreach (var cell in Grid.Cells)
            cell.item?.SnapToCell();
    }
}
