/*
 * Switching plays one move, with both cells noted when the object is made. The pieces slide
 * across, TryExchange swaps them in their cells and counts the runs, and IsValid decides. An
 * accepted move marks the special pieces it earned, is paid for and sets off what follows, while a
 * refused one slides back. DragBlocked is set before the slide and cleared here only after the way
 * back.
 */
namespace Plumora.Game.Board;

/// <summary>One move: two neighbouring pieces change places, and go back unless that achieves something.</summary>
internal sealed class PieceSwap(Item dragged, Item other)
{
    private const float Seconds = 0.2f;
    private const float DraggedDepth = -0.3f;
    private const int StripedRun = 4;
    private const int BombRun = 5;

    private readonly LevelManager board = dragged.Board;
    private readonly Square from = dragged.square;
    private readonly Square to = other.square;

    private bool UsesHand => board.ActivatedBoost.type == BoostType.Hand;

    private bool MovesIngredient => dragged.currentType == ItemsTypes.INGREDIENT || other.currentType == ItemsTypes.INGREDIENT;

    /// <summary>The hand booster only moves pieces; it never sets colour bombs off.</summary>
    private bool MergesBombs => dragged.currentType == ItemsTypes.BOMB && other.currentType == ItemsTypes.BOMB && !UsesHand;

    /// <summary>The cascade that finishes a level can take either piece while they are moving.</summary>
    private bool IsDisturbed => from.item != dragged || to.item != other || board.gameStatus == GameState.PreWinAnimations;

    public Routine Switching()
    {
        if (IsRefusedByTutorial())
            yield break;

        board.DragBlocked = true;
        yield return Wait.For(Move(0, 1));
        // A disturbed move must not reach TryExchange, which would write both pieces over whatever
        // the cells now hold.
        if (!IsDisturbed && TryExchange())
            yield break;

        BoardSounds.WrongMatch();
        yield return Wait.For(Move(1, 0));
        board.DragBlocked = false;
        AI.THIS?.ResumeAfterRefusedSwap();
    }

    /// <summary>A tutorial raises the cells that its move may use, and takes no swap but the one that it asks for.</summary>
    private bool IsRefusedByTutorial() =>
        (board.currentLevel is 2 or 3 or 4 or 7
            && board.tutorialManager.OrNull()?.tutorial.OrNull() is { Active: true }
            && (from.sprRenderer.SortingOrder <= 0 || to.sprRenderer.SortingOrder <= 0))
        || !board.MaySwap(from, to);

    private Routine Move(float start, float end)
    {
        var (near, far) = (from.Node.LocalPosition, to.Node.LocalPosition);
        // At 60 frames per second this is 12 frames. Progress in the last one is exactly the end
        // value, so the pieces stop right on their cells.
        var frames = (int)MathF.Round(Seconds * Time.FramesPerSecond);
        dragged.Node.Z = DraggedDepth;
        for (var frame = 1; frame <= frames; frame++)
        {
            yield return Wait.Frame;
            var progress = float.Lerp(start, end, (float)frame / frames);
            dragged.Node.LocalPosition = Vector2.Lerp(near, far, progress);
            // With two colour bombs the other stays put, and the dragged one slides onto it.
            if (!MergesBombs)
                other.Node.LocalPosition = Vector2.Lerp(far, near, progress);
        }

        if (end == 0)
            dragged.Node.Z = Item.RestingDepth;
    }

    private bool TryExchange()
    {
        (from.item, to.item) = (other, dragged);
        // The cells already hold the exchanged pieces, so the run around the target cell belongs
        // to the dragged piece. The pieces' own square changes only after acceptance, which leaves
        // just the cells to restore.
        var (draggedRun, otherRun) = (to.FindMatchesAround().Count, from.FindMatchesAround().Count);
        if (!IsValid(draggedRun, otherRun))
        {
            (from.item, to.item) = (dragged, other);
            return false;
        }

        (dragged.square, other.square) = (to, from);
        MarkSpecialPieces(draggedRun, otherRun);
        ValidSwitch();
        return true;
    }

    private bool IsValid(int draggedRun, int otherRun)
    {
        if (UsesHand || otherRun > 0)
            return true;

        // Swapping an ingredient with a colour bomb is not enough by itself; a run is still
        // needed.
        if (MovesIngredient)
            return draggedRun > 0 && board.ActivatedBoost.type == BoostType.None;

        return draggedRun > 0
            || dragged.currentType == ItemsTypes.BOMB || other.currentType == ItemsTypes.BOMB
            || (dragged.IsSpecial && other.IsSpecial);
    }

    /// <summary>Marks at once, so that a piece which a combination of specials destroys first still leaves what it earned.</summary>
    private void MarkSpecialPieces(int draggedRun, int otherRun)
    {
        // A run of four earns stripes, and five or more a colour bomb. With 5 for the dragged
        // piece and 4 for the other, only the other is marked, as striped. With 4 and 5, the
        // dragged piece gets stripes, and the other's stripes are replaced by a bomb further down.
        // When an ingredient moves, stripes can still be earned but no bomb.
        var otherLeads = otherRun >= StripedRun;
        var anyStripes = draggedRun == StripedRun || otherRun == StripedRun;
        var swapsLead = otherLeads && (anyStripes || !MovesIngredient);
        (board.lastDraggedItem, board.lastSwitchedItem) = swapsLead ? (other, dragged) : (dragged, other);

        if (anyStripes && otherLeads)
            SetStrippedExtra(other);

        if (draggedRun == StripedRun)
            SetStrippedExtra(dragged);

        if (MovesIngredient)
            return;

        if (otherRun >= BombRun)
            other.NextType = ItemsTypes.BOMB;

        if (draggedRun >= BombRun && otherRun != StripedRun)
            dragged.NextType = ItemsTypes.BOMB;
    }

    private void SetStrippedExtra(Item piece)
    {
        // The sign does not matter, as Stripes.Along compares lengths only: a sideways swap gives
        // either piece horizontal stripes.
        piece.moveDirection = from.Node.LocalPosition - to.Node.LocalPosition;
        piece.NextType = Stripes.Along(piece.moveDirection);
    }

    private void ValidSwitch()
    {
        // Read before SpendHand clears the booster that MergesBombs looks at.
        var sweepStartsCascade = MergesBombs;
        if (!UsesHand)
            CountMove();

        SpecialPieces.Combine(dragged, other);
        if (UsesHand)
            SpendHand();

        if (!sweepStartsCascade)
            board.FindMatches();

        Guard.Run(board.OnDragCompleted, true);
    }

    private void CountMove()
    {
        // Only a level limited by moves pays here, but moveID rises on timed levels too.
        if (board.limitType == LIMIT.MOVES)
            board.Limit--;

        board.CheckBoosterNeedToAnimate();
        board.moveID++;
    }

    /// <summary>
    /// Comes after the move's other UsesHand checks, because it clears the booster they read.
    /// </summary>
    private void SpendHand()
    {
        var panel = Scene.Find<BoosterInfoPanel>();
        if (InitScript.sound && panel is { IsHandBoosterSelected: true })
            board.PlayBoosterSound(SoundController.SharedController().HandBoosterClip);

        panel?.Reset();
        board.ActivatedBoost = null;
        if (to.item is { } first && from.item is { } second)
            board.PlayAnimationOnHandBoostUsed(first, second);
    }
}
