namespace Plumora.Game.Board;

/// <summary>The way pieces fall. The values are those of the settings; with any other value nothing falls.</summary>
public enum FallDirection
{
    Down = 1,
    Left = 2,
    Right = 3,
}

public static class FallDirections
{
    /// <summary>One step of a fall, in columns and rows.</summary>
    public static (int Col, int Row) Step(this FallDirection direction) => direction switch
    {
        FallDirection.Down => (0, 1),
        FallDirection.Left => (-1, 0),
        FallDirection.Right => (1, 0),
        _ => (0, 0),
    };

    /// <summary>The direction on screen, where y is up.</summary>
    public static Vector2 Heading(this FallDirection direction) => new(direction.Step().Col, -direction.Step().Row);
}
