namespace Plumora.Game.Board;

/// <summary>
/// Everything that one level text says. A member is null when the text has no line for it, and the value of the
/// previous level then stays in force.
/// </summary>
public sealed class LevelText
{
    /// <summary>A level collects at most two things.</summary>
    public const int GoalSlots = 2;

    public Target? Goal { get; internal set; }

    public LevelGrid? Grid { get; internal set; }

    public (LIMIT Type, int Amount)? Limit { get; internal set; }

    public int? Colors { get; internal set; }

    public (int One, int Two, int Three)? Stars { get; internal set; }

    public int?[] CollectCounts { get; } = new int?[GoalSlots];

    public CollectItems?[] CollectedGems { get; } = new CollectItems?[GoalSlots];

    public Ingredients?[] CollectedIngredients { get; } = new Ingredients?[GoalSlots];
}

/// <summary>The cells of a level text, row by row from the top left.</summary>
public sealed record LevelGrid(int Columns, int Rows, SquareBlocks[] Cells);
