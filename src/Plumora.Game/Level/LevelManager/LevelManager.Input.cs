namespace Plumora.Game.Level;

// The pointer and the keys while a level is open. A drag that starts here is followed, and ended, by its piece.
public sealed partial class LevelManager
{
    /// <summary>A booster has been placed, or a piece is being dragged.</summary>
    public Action? OnBoostUsed;

    /// <summary>The board calls it with true for an accepted swap.</summary>
    public Action<bool>? OnDragCompleted;

    /// <summary>The booster buttons start and stop drawing attention to themselves.</summary>
    public Action? StartBoosterAnimation, StopBoosterAnimation;

    /// <summary>A press on a piece would start a move now, unless a tutorial step points at another piece.</summary>
    public bool TakesMoves => TakesTouches && IsBoardStill;

    /// <summary>A lesson is open or about to open. A booster would spoil the board that it needs.</summary>
    internal bool IsTeaching => (LevelPlay.Kind.Teaches && IsLessonShowing) || ScriptedLessons is { showed: false };

    private bool TakesTouches => GameStatus == GameState.Playing && Limit > 0 && !PopupManager.IsAnyPopupVisible() && !IsInputHeld;

    /// <summary>A lesson without a move, or a flow of some other feature, has the player's attention.</summary>
    private bool IsInputHeld => LeaderboardData.IsBackTouchDisable || (LevelPlay.Kind.Teaches && Level.Active && IsLessonShowing);

    private bool IsLessonShowing =>
        blocksTutorialManager.OrNull()?.IsBlockTutorialActive == true
        || (tutorialManager.OrNull() is { } lessons
            && (lessons.IsLevel9TutorialShowing()
                || lessons.isTimerTutorialActive
                || lessons.IsGoalMessageShowing
                || (currentLevel == TutorialManager.IngredientLevel && !lessons.IsLvL11TutorialShown())));

    private TutorialManager? ScriptedLessons => LevelPlay.Kind.Teaches && TutorialGate.Guards(currentLevel) ? tutorialManager.OrNull() : null;

    /// <summary>False while a tutorial step waits for its move and points at another piece.</summary>
    public bool MayTouch(Item? piece) => ScriptedLessons is not { } lessons || TutorialGate.ShouldForceToPlayTutorial(this, lessons, piece);

    /// <summary>False while a tutorial step waits for its move and these two pieces are not the ones that make it.</summary>
    internal bool MaySwap(Square from, Square to) => ScriptedLessons is not { } lessons || TutorialGate.AllowsSwap(this, lessons, from, to);

    protected override void OnUpdate()
    {
        // Escape is the back key, which belongs to what is open. With nothing open it does nothing: on a desktop, sending the
        // game out of sight as a phone does would look like a crash.
        if (GameStatus == GameState.Playing && DefaultData.SharedData().IsTestingMode() && !IsInputHeld)
            DeveloperKeys.Read(this);
        if (Input.PointerDown && TakesTouches && Collider.At(Input.PointerWorldPosition) is { } touched)
            Press(touched.Node.Get<Item>(), touched.Node.Get<Square>());
    }

    private void Press(Item? piece, Square? cell)
    {
        if (!MayTouch(piece))
            return;
        if (ScriptedLessons is not null)
            OnDragCompleted = OnTutorialSwap;
        if (!IsBoardStill || TryPlaceBooster(piece, piece?.square ?? cell) || piece is null || !piece.square.CanGoOut())
            return;
        if (InGameBoosterUnlockerController.SharedController().IsTutorialShowing() && ActivatedBoost.type != BoostType.Hand)
            return;

        (piece.dragThis, piece.mousePos, piece.deltaPos) = (true, Item.GetMousePosition(), Vector2.Zero);
    }

    /// <summary>Tells the tutorial that its move was made, and lowers the cells that it had raised.</summary>
    private void OnTutorialSwap(bool accepted)
    {
        if (!accepted)
            return;

        Guard.Run(OnStartPlay);
        foreach (var cell in GetAllSquares())
            cell.sprRenderer.SortingOrder = 0;
    }
}
