namespace Plumora.Game.Board;

/// <summary>
/// Carries a piece's picture to its cell, gathering speed. It works in the game field's space, so a shake takes it along.
/// </summary>
internal sealed class PieceFall(Item piece)
{
    private const float ShortestFall = 0.5f;
    private const float StartSpeed = 10.2f;
    private const float Acceleration = 10;
    private const float FadeInSeconds = 0.08f;

    private Square? target;
    private Vector2 start;
    private float distance;
    private float elapsed;

    public void Start()
    {
        if (piece.falling && target == piece.square)
            return;

        (target, start, elapsed) = (piece.square, piece.Node.LocalPosition, 0);
        distance = Vector2.Distance(start, target.Node.LocalPosition);
        piece.falling = true;
        if (distance <= ShortestFall)
            Arrive();
    }

    public void Update()
    {
        elapsed += Time.Delta;
        var travelled = elapsed * (StartSpeed + (Acceleration * elapsed));
        if (travelled >= distance)
        {
            Arrive();
            piece.anim.Trigger(PieceClips.Land);
            BoardSounds.Landed();
            return;
        }

        piece.Node.LocalPosition = Vector2.Lerp(start, target!.Node.LocalPosition, travelled / distance);
        if (piece.justCreatedItem && !piece.IsSpecial)
            piece.Node.Alpha = EntryOpacity(distance - travelled);
    }

    /// <summary>A new piece fades in as it crosses the edge of the board, so it never covers the counters.</summary>
    private float EntryOpacity(float wayLeft)
    {
        var board = piece.Board;
        var cellsFromEdge = board.Falling switch
        {
            FallDirection.Left => board.maxCols - 1 - target!.col,
            FallDirection.Right => target!.col,
            _ => target!.row,
        };
        var cellsOutside = (wayLeft / LevelManager.squareWidth) - cellsFromEdge;
        return Math.Clamp(Math.Min(1.3f - cellsOutside, elapsed / FadeInSeconds), 0, 1);
    }

    private void Arrive()
    {
        (piece.Node.LocalPosition, piece.Node.Z, piece.Node.Alpha) = (target!.Node.LocalPosition, Item.RestingDepth, 1);
        piece.falling = piece.justCreatedItem = false;
    }
}
