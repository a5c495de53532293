namespace Plumora.Game.Board;

/// <summary>Follows the pointer from the press on a piece until it has chosen a neighbour to swap with, or is released.</summary>
internal sealed class PieceDrag(Item piece)
{
    private const float DeadZone = 0.1f;

    private Node? highlight;
    private bool swapping;

    public void Update()
    {
        if (piece.dragThis && !swapping)
            Follow();

        var held = piece.dragThis && !swapping;
        if (held && highlight == null)
        {
            highlight = BoardEffects.Highlight(piece);
        }
        else if (!held && highlight != null)
        {
            highlight.Destroy();
            highlight = null;
        }
    }

    private void Follow()
    {
        var board = piece.Board;

        // The level may have ended or been reshuffled while the piece was held.
        if (piece.destroying || board.DragBlocked || board.gameStatus != GameState.Playing || board.Limit <= 0)
        {
            ResetDrag();
            return;
        }

        piece.deltaPos = piece.mousePos - Item.GetMousePosition();
        piece.switchDirection = AxisOf(piece.deltaPos);
        if (piece.switchDirection != Vector2.Zero)
            piece.Run(SwapWith(piece.square.Neighbor(-(int)piece.switchDirection.X, (int)piece.switchDirection.Y)));
        else if (!Input.PointerHeld)
            ResetDrag();

        Guard.Run(board.OnBoostUsed);
    }

    /// <summary>Zero for a drag that is too short or exactly diagonal.</summary>
    private static Vector2 AxisOf(Vector2 delta)
    {
        var reach = Vector2.Abs(delta);
        if (delta.Length() <= DeadZone || reach.X == reach.Y)
            return Vector2.Zero;

        return reach.X > reach.Y ? new Vector2(MathF.Sign(delta.X), 0) : new Vector2(0, MathF.Sign(delta.Y));
    }

    private Routine SwapWith(Square? neighbor)
    {
        swapping = true;
        if (neighbor?.item is { } other && neighbor.CanGoOut())
            yield return Wait.For(piece.Board.Run(new PieceSwap(piece, other).Switching()));

        ResetDrag();
    }

    private void ResetDrag() => (piece.dragThis, piece.switchDirection, swapping) = (false, Vector2.Zero, false);
}
