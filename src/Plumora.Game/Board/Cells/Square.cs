namespace Plumora.Game.Board;

/// <summary>One cell of the board, with the layers that lie on it and the piece that rests on it.</summary>
public sealed class Square(LevelManager board, int col, int row, SpriteRenderer picture) : Component
{
    /// <summary>How far from its cell a new piece starts to drop in.</summary>
    private const float DropInDistance = 3;

    private readonly BoardGrid grid = board.Grid;

    // A look at one cell keeps nothing between calls, so each cell keeps one search for its own runs.
    private readonly MatchSearch runs = new(board.Grid);

    /// <summary>Raised with the score of each layer that is removed.</summary>
    public event Action<Square, int>? OnBlockDestroyed;

    public int col { get; } = col;

    public int row { get; } = row;

    /// <summary>Follows the topmost layer.</summary>
    public SquareTypes type { get; set; } = SquareTypes.EMPTY;

    /// <summary>The piece that belongs here, though it may still be on its way. Never a destroyed one.</summary>
    public Item? item { get; set; }

    /// <summary>Blocks and obstacles, bottom layer first.</summary>
    public List<Node> block { get; } = [];

    /// <summary>The floating score that is showing here.</summary>
    public Node? popupTxtObj { get; set; }

    public SpriteRenderer sprRenderer { get; } = picture;

    internal LevelManager Board => board;

    private bool IsFilled =>
        type is SquareTypes.SOLIDBLOCK or SquareTypes.UNDESTROYABLE or SquareTypes.THRIVING or SquareTypes.THRIVING_SPAWNER;

    public bool IsNone() => type == SquareTypes.NONE;

    public bool CanGoInto() => !IsNone() && !IsFilled;

    public bool CanGoOut() => type != SquareTypes.WIREBLOCK;

    public bool IsHaveDestroybleObstacle() => type is SquareTypes.SOLIDBLOCK or SquareTypes.THRIVING;

    /// <summary>Whether an obstacle in this cell or above it keeps new pieces from dropping in.</summary>
    public bool IsHaveSolidAbove() => IsFilled || GetNeighborTop()?.IsHaveSolidAbove() == true;

    /// <summary>The cell that many columns to the right and rows down, or null beyond the edge.</summary>
    public Square? Neighbor(int cols, int rows) => grid[col + cols, row + rows];

    public Square? GetNeighborLeft() => Neighbor(-1, 0);

    public Square? GetNeighborRight() => Neighbor(1, 0);

    public Square? GetNeighborTop() => Neighbor(0, -1);

    public Square? GetNeighborBottom() => Neighbor(0, 1);

    public List<Square> GetAllNeghbors()
    {
        // Asked for cell after cell of the board, so it builds the list without a query.
        var neighbors = new List<Square>(4);
        foreach (var neighbor in (ReadOnlySpan<Square?>)[GetNeighborBottom(), GetNeighborTop(), GetNeighborLeft(), GetNeighborRight()])
        {
            if (neighbor is not null)
                neighbors.Add(neighbor);
        }

        return neighbors;
    }

    /// <summary>The column run through this cell, else the row run, else nothing.</summary>
    public List<Item> FindMatchesAround(FindSeparating separating = FindSeparating.NONE, int matches = MatchSearch.ShortestRun) =>
        runs.RunThrough(this, separating, matches) ?? [];

    /// <summary>Makes a new piece for this cell. It draws its colour on its first frame.</summary>
    /// <param name="falling">Whether it drops in, or appears in place.</param>
    public Item GenItem(bool falling = true)
    {
        var start = Node.LocalPosition - (falling ? board.Falling.Heading() * DropInDistance : Vector2.Zero);
        item = Item.Create(this, start);
        item.justCreatedItem = falling;
        if (!falling)
            item.anim.Trigger(PieceClips.Deal);

        return item;
    }

    /// <summary>
    /// One hit, which takes off one layer. A hit on a cell that can hold a piece also wears down the obstacles beside it.
    /// </summary>
    public void DestroyBlock()
    {
        if (type is SquareTypes.UNDESTROYABLE or SquareTypes.THRIVING_SPAWNER)
            return;

        if (!IsHaveDestroybleObstacle())
        {
            foreach (var neighbor in (ReadOnlySpan<Square?>)[GetNeighborBottom(), GetNeighborTop(), GetNeighborLeft(), GetNeighborRight()])
            {
                if (neighbor?.IsHaveDestroybleObstacle() == true)
                    neighbor.DestroyBlock();
            }
        }

        if (block.Count > 0)
            RemoveTopLayer();
    }

    /// <summary>The row booster's clear.</summary>
    public void DestroyHorizontal() => LineClear.ByBooster(this, horizontal: true);

    /// <summary>The column booster's clear.</summary>
    public void DestroyVertical() => LineClear.ByBooster(this, horizontal: false);

    protected override void OnDestroyed() => OnBlockDestroyed = null;

    private void RemoveTopLayer()
    {
        var score = type switch
        {
            SquareTypes.BLOCK => board.scoreForBlock,
            SquareTypes.WIREBLOCK => board.scoreForWireBlock,
            SquareTypes.SOLIDBLOCK => board.scoreForSolidBlock,
            _ => board.scoreForThrivingBlock,
        };
        if (type == SquareTypes.BLOCK)
            board.CheckCollectedTarget(Node);

        board.PopupScore(score, Node.Position, 0);
        board.thrivingBlockDestroyed |= type == SquareTypes.THRIVING;

        CellLayers.Break(block[^1], type);
        block.RemoveAt(block.Count - 1);
        type = block.Count > 0 ? CellLayers.TypeOf(block[^1]) : SquareTypes.EMPTY;
        if (score > 0)
            Guard.Run(OnBlockDestroyed, this, score);
    }
}
