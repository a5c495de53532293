namespace Plumora.Game.Level;

// Building the board of a level, starting the level on it, and taking it down again.
public sealed partial class LevelManager
{
    private const float DelayedSetup = 0.5f;
    private const float IngredientDelay = 0.25f;

    private static readonly Vector2 OutOfSight = new(-10000, -100000);

    /// <summary>When set, the next special piece that a match leaves joins <see cref="otherTutorialItemsPart2"/>.</summary>
    public static ref bool saveNextPiece => ref App.State<BoardStatics>().SaveNextPiece;

    /// <summary>The pieces that the first step of the level's tutorial points at.</summary>
    public List<Item> otherTutorialItems { get; set; } = [];

    /// <summary>The pieces that its second step points at.</summary>
    public List<Item> otherTutorialItemsPart2 { get; set; } = [];

    internal BoardBuilder Builder => field ??= new BoardBuilder(this);

    private GameFieldAnim FieldAnim => GameField.Require<GameFieldAnim>();

    /// <summary>Builds the cells of the level that is being opened, at once or half a second from now.</summary>
    public void SetupBoard(bool shouldInvoke = false)
    {
        if (shouldInvoke)
            After(DelayedSetup, PopulateBoard);
        else
            PopulateBoard();
    }

    /// <summary>Fills the built board with pieces and slides it in, after which the level is playing.</summary>
    public void InitLevel()
    {
        blocksDestroyingSquares.Clear();
        DisableSortingOverrideCanvases();
        if (LevelPlay.Kind.ShapesBoard)
            DefaultData.SharedData().SetGemsFallingDirection(currentLevel);
        else
            DefaultData.SharedData().GemsFallingDirection = (int)FallDirection.Down;

        GameField.Position = OutOfSight;
        GameField.Active = true;
        ExitArrows.Place(this);
        ReGenLevel(StartLevel);
    }

    /// <summary>Gives the board new plain pieces with no match among them.</summary>
    public void ReGenLevel(Action? completed = null)
    {
        DragBlocked = true;
        if (gameStatus != GameState.Playing)
            Pieces.FindAll(piece => piece is { currentType: ItemsTypes.NONE, destroying: false }).ForEach(piece => piece.SmoothDestroy());

        Guard.Run(OnLevelLoaded);
        Run(RegenMatches(onlyFalling: false, () =>
        {
            if (LevelPlay.Kind.ShapesBoard && TotalMoves == Limit)
                new ScriptedBoards(this).Apply();

            Guard.Run(completed);
        }));
    }

    public void DestroyAllSquares()
    {
        foreach (var cell in GameField.FindAll<Square>(includeInactive: true))
            cell.OnBlockDestroyed -= OnBlockDestroyed;

        GameField.DestroyChildren();
        Pieces.Clear();
        Grid = new BoardGrid(maxCols, maxRows);
    }

    /// <summary>Puts the goal counters that a collection effect has raised back in their places.</summary>
    public void DisableSortingOverrideCanvases()
    {
        foreach (var counter in Level.FindAll<CollectEffectCallsCounter>(includeInactive: true))
        {
            counter.EffectsCount = 0;
            counter.Node.Require<Canvas>().OverrideSorting = false;
        }
    }

    public void ShakeGameFieldOnAnyExplosion() => FieldAnim.Shake();

    public void SetInGameOrthographicSize() => Node.Require<Camera>().OrthographicSize = GameFieldAnim.CameraSizeFor(Screen.Aspect);

    /// <summary>The pieces of the first tutorial's move. The third is the one to drag.</summary>
    public List<Item> GetItemsForLevel1Tutorial() => new ScriptedBoards(this).Pieces(0, 2, 10);

    public void AdjustItemsForLevel3() => new ScriptedBoards(this).AdjustItemsForLevel3();

    internal void SetPreBoosts() => PreLevelBoosts.Place(this);

    private void PopulateBoard()
    {
        if (LevelPlay.Kind.KeepsProgress && PlaysSelectedLevel())
        {
            Prefs.SetInt(InitScript.OpenLevelKey, LevelPlay.SelectedLevel);
            Prefs.Save();
        }

        DestroyAllSquares();
        SetupStartingItems();
        Builder.GenerateLevel();
        GenerateOutline();
    }

    private void SetupStartingItems()
    {
        Cascade.Reset();
        ActivatedBoost = null;
        (Score, stars, moveID) = (0, 0, 0);
        (lastDraggedItem, lastSwitchedItem) = (null, null);
        thrivingBlockDestroyed = saveNextPiece = false;
        destroyAnyway.Clear();
        HideTargetsAndStars();

        GameField.KillTweens();
        GameField.Position = Vector2.Zero;

        // A level text need not mention goals, and must not inherit those of the last level.
        var goals = (collectItems, ingrTarget, ingrCountTarget);
        (collectItems, ingrTarget, ingrCountTarget) = (new CollectItems[2], new Ingredients[2], new int[2]);

        // The text was read when the level was chosen. Should it have become unreadable since, that reading stands.
        if (!LoadLevel())
            (collectItems, ingrTarget, ingrCountTarget) = goals;

        targetBlocks = levelSquaresFile.Sum(cell => cell.BlockLayers);
    }

    private void StartLevel()
    {
        if (target == Target.INGREDIENT)
            Run(PlaceFirstIngredient());

        Run(FieldAnim.AnimateField(maxCols, maxRows));
        if (limitType == LIMIT.TIME)
            StartTimerAfterBuyTime();

        InitTargets();
        if (LevelPlay.Kind.Started is { } started)
            Guard.Run(started);
        else
        {
            isLevelCompleted = false;
            if (!DefaultData.SharedData().IsTestingMode())
                EventLogger.LogLevelProgression(ProgressionStatus.Start, currentLevel, Score);
        }
    }

    private Routine PlaceFirstIngredient()
    {
        yield return Wait.Seconds(IngredientDelay);
        new IngredientPlacement(this).CheckForIngredients();
    }

    private sealed class BoardStatics
    {
        public bool SaveNextPiece;
    }
}
