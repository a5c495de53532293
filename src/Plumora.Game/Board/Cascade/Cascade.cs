/*
 * Plays out a move as a routine that repeats destroying, dropping and refilling until no piece
 * slid, none is queued in board.destroyAnyway and no match remains. Run goes through its helper
 * routines with Wait.For, so each ends before the next starts, and CloseMove follows the loop
 * without any waits. Overlapping runs share the running count, which decides
 * board.areItemsFallingDown. Pieces can vanish during a wait, so the destroying steps test them
 * with OrNull or Exists before use.
 */
namespace Plumora.Game.Board;

/// <summary>Destroys matches, drops pieces and refills, cycle after cycle until the board is still, and then closes the move.</summary>
internal sealed class Cascade(LevelManager board)
{
    private const float Beat = 0.1f;
    private const float FallPause = 0.2f;
    private const float SpecialPiecePause = 0.5f;
    private const int CyclesForPraise = 3;

    /// <summary>Cascades can overlap, and pieces count as falling until the last of them has ended.</summary>
    private int running;

    /// <summary>Forgets the cascades that were cut off when the last level was left.</summary>
    public void Reset()
    {
        running = 0;
        board.areItemsFallingDown = false;
    }

    public Routine Run(bool isInitial)
    {
        running++;
        board.areItemsFallingDown = true;
        if (AI.THIS is { } hints)
            hints.allowShowTip = false;

        var combo = 0;
        var unsettled = false;
        do
        {
            yield return Wait.Seconds(Beat);
            var combinations = board.combineManager.GetCombine();
            // Counts cycles, not matches: two combinations in one cycle add 1, so praise takes
            // matches in at least three cycles.
            if (combinations.Count > 0)
                combo++;

            foreach (var pieces in combinations)
                yield return Wait.For(DestroyCombination(pieces));

            yield return Wait.For(FinishDestroying());
            yield return Wait.For(DropAndRefill(pause: !unsettled));
            // A slide or a queued piece forces another cycle even without a match, and that cycle
            // skips the first fall pause. The slide stands first in the test because it must be
            // carried out whatever the queue holds.
            unsettled = Gravity.SlideDiagonally(board.Grid) || board.destroyAnyway.Count > 0;
        }
        while (unsettled || board.GetMatches().Count > 0);

        CloseMove(isInitial, combo);
    }

    private Routine FinishDestroying()
    {
        foreach (var piece in board.destroyAnyway.ToArray())
            piece.OrNull()?.DestroyItem(showScore: true, explEffect: true);

        board.destroyAnyway.Clear();
        if (board.lastDraggedItem.OrNull() is { NextType: not ItemsTypes.NONE })
            yield return Wait.Seconds(SpecialPiecePause);

        board.lastDraggedItem = null;
        while (!board.IsAllDestoyFinished())
            yield return Wait.Seconds(Beat);
    }

    private Routine DestroyCombination(List<Item> pieces)
    {
        var color = pieces[0].OrNull()?.color ?? 0;
        var middle = pieces[pieces.Count / 2];
        var position = middle.OrNull()?.Node.Position ?? Vector2.Zero;
        var score = 0;
        foreach (var piece in pieces)
        {
            if (piece.OrNull() is { currentType: not ItemsTypes.NONE })
                yield return Wait.Seconds(Beat);

            // The piece may have gone during the beat above, so it is tested again. Only pieces
            // for which DestroyItem returns true add to the score shown.
            if (piece.Exists() && piece.DestroyItem(showScore: true))
                score += SpecialPieces.PointsShownPerPiece;
        }

        if (middle.Exists())
            board.ShowOnlyPopupScore(score, position, color, middle.square);
    }

    private Routine DropAndRefill(bool pause)
    {
        Gravity.Settle(board.Grid, board.Falling);
        if (pause)
            yield return Wait.Seconds(FallPause);

        board.CheckIngredient();
        // Settle has only moved pieces between cells; their visible falls start here, ahead of the
        // refill.
        foreach (var cell in board.Grid.FallOrder)
            cell.item?.StartFalling();

        yield return Wait.Seconds(FallPause);
        board.GenerateNewItems(falling: true);
        yield return Wait.For(board.RegenMatches(onlyFalling: true));

        do
        {
            yield return Wait.Seconds(Beat);
        }
        while (!board.IsAllItemsFallDown());
    }

    private void CloseMove(bool isInitial, int combo)
    {
        // Overlapping cascades are one move, so only the last of them lets a thriving block grow.
        if (running == 1)
        {
            if (!board.thrivingBlockDestroyed && !isInitial)
                ThrivingSpread.Spread(board);
            board.thrivingBlockDestroyed = false;
        }

        if (combo >= CyclesForPraise && board.gameStatus == GameState.Playing && board.gratzWords.Length > 0)
            Rng.Pick(board.gratzWords).Active = true;

        if (board.gameStatus == GameState.Playing && !board.ingredientFly)
            board.CheckWinLose();

        board.CheckItemsPositions();
        board.DragBlocked = false;
        if (board.gameStatus == GameState.Playing && AI.THIS is { } hints)
            board.Run(hints.CheckPossibleCombines());

        if (board.shouldFinishGame && board.gameStatus == GameState.Playing)
            FinishLevel();

        // FinishLevel above may just have set PreWinAnimations, and then the board must not be
        // announced as ready.
        if (board.gameStatus != GameState.PreWinAnimations)
            Guard.Run(LevelManager.OnReadyToPlay);

        // With two overlapping runs, the first to close leaves 1 and pieces still count as
        // falling; the second leaves 0 and clears the flag. The floor at 0 keeps the count from
        // going negative if Reset has already cleared it.
        running = Math.Max(0, running - 1);
        board.areItemsFallingDown = running > 0;
        foreach (var cell in board.Grid.Cells)
            cell.item?.ChangeItemTypeOnFallingDownComplete();
    }

    private void FinishLevel()
    {
        Guard.Run(LevelPlay.Kind.GoalMet);

        board.isGameCompletedEarly = true;
        board.gameStatus = GameState.PreWinAnimations;
        board.shouldFinishGame = false;
    }
}
