namespace Plumora.Game.Board;

/// <summary>Restricts a match search to rows or to columns. <see cref="NONE"/> tries the column, then the row.</summary>
public enum FindSeparating
{
    NONE,
    HORIZONTAL,
    VERTICAL,
}
