namespace Plumora.Game.Board;

/// <summary>What a cell is, or what lies on it. The values are the digits of a level text.</summary>
public enum SquareTypes
{
    /// <summary>A hole in the board.</summary>
    NONE,

    EMPTY,

    /// <summary>Glass under the piece.</summary>
    BLOCK,

    /// <summary>A cage: the player cannot move the piece in it.</summary>
    WIREBLOCK,

    SOLIDBLOCK,

    /// <summary>Two layers of glass. Only level texts use it; the cell itself is a <see cref="BLOCK"/>.</summary>
    DOUBLEBLOCK,

    UNDESTROYABLE,

    /// <summary>Moss, which spreads after a move that did not hit any.</summary>
    THRIVING,

    THRIVING_SPAWNER,
}
