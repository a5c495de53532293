namespace Plumora.Game.Level;

/// <summary>The level on which an obstacle is explained.</summary>
public sealed record InGameBlockTutorialData(int targetLevel, ZubBlockType blockType, SquareTypes cellType)
{
    public static IReadOnlyList<InGameBlockTutorialData> All { get; } =
    [
        new(6, ZubBlockType.kGlass, SquareTypes.BLOCK),
        new(8, ZubBlockType.kDoubleBlock, SquareTypes.DOUBLEBLOCK),
        new(15, ZubBlockType.kWire, SquareTypes.WIREBLOCK),
        new(18, ZubBlockType.kSolid, SquareTypes.SOLIDBLOCK),
        new(22, ZubBlockType.kUndestroyable, SquareTypes.UNDESTROYABLE),
        new(26, ZubBlockType.kThriving, SquareTypes.THRIVING),
    ];

    public string Title => Or(DefaultData.SharedData().GetBlockTutorialTitle(blockType), "Title");

    public string Description => Or(DefaultData.SharedData().GetBlockTutorialDescription(blockType), "Description");

    /// <summary>The cells that carry the obstacle. They are read from the level's text, which an update may have changed.</summary>
    public List<Square> CellsOn(LevelManager level) =>
        [.. level.Grid.Cells.Where(cell => Carries(level.levelSquaresFile[level.Grid.NumberOf(cell)]))];

    private bool Carries(SquareBlocks cell) => cell.block == cellType || cell.obstacle == cellType;

    private string Or(string? fromSettings, string text) =>
        fromSettings is { Length: > 0 } ? fromSettings : Localization.Get($"BlocksTutorialInfo_{$"{blockType}"[1..]}_{text}") ?? "";
}
