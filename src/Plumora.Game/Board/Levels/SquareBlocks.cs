namespace Plumora.Game.Board;

/// <summary>One cell of a level text: what lies under the piece, what lies on top, and how many layers of that.</summary>
public readonly record struct SquareBlocks(SquareTypes block, SquareTypes obstacle, int layers)
{
    /// <summary>A cell that the text says nothing about.</summary>
    public static SquareBlocks Plain => new(SquareTypes.EMPTY, SquareTypes.NONE, 0);

    /// <summary>The layers of glass, each of which counts towards a <see cref="Target.BLOCKS"/> goal.</summary>
    public int BlockLayers => block switch
    {
        SquareTypes.BLOCK => 1,
        SquareTypes.DOUBLEBLOCK => 2,
        _ => 0,
    };
}
