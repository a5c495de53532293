namespace Plumora.Game.Level;

// The board's cells and pieces, and the ways to look them up.
public sealed partial class LevelManager
{
    /// <summary>The distance between cell centres: nine columns fill the width of the screen.</summary>
    public const float squareWidth = 0.82f, squareHeight = 0.82f;

    public int scoreForItem = 10;
    public int scoreForBlock = 100, scoreForWireBlock = 100, scoreForSolidBlock = 100, scoreForThrivingBlock = 100;

    /// <summary>Made anew, without cells, by every level text.</summary>
    public BoardGrid Grid { get; private set; } = new(9, 9);

    public int maxCols => Grid.Columns;

    public int maxRows => Grid.Rows;

    /// <summary>The cells of the level text, by running number.</summary>
    public SquareBlocks[] levelSquaresFile { get; private set; } = [.. Enumerable.Repeat(SquareBlocks.Plain, 9 * 9)];

    public Sprite squareSprite { get; } = Sprite.Load("Board/cell_dark");

    public Sprite squareSprite1 { get; } = Sprite.Load("Board/cell_light");

    /// <inheritdoc cref="PieceSprites.Collectables"/>
    public IReadOnlyList<Sprite> ingrediendSprites => PieceSprites.Collectables;

    /// <summary>Scores of removed layers that no floating score has shown yet.</summary>
    public Queue<BlockDestroyingSquareAndScore> blocksDestroyingSquares { get; } = new();

    /// <summary>Every piece in play, oldest first, including those that are being destroyed.</summary>
    public List<Item> Pieces { get; } = [];

    public FallDirection Falling => (FallDirection)DefaultData.SharedData().GemsFallingDirection;

    /// <summary>Null outside the board.</summary>
    public Square? GetSquare(int col, int row) => Grid[col, row];

    /// <summary>The cell with a running number, which is its column plus its row times <see cref="maxCols"/>.</summary>
    public Square? GetSquare(int num) => Grid[num];

    public IReadOnlyList<Square> GetAllSquares() => Grid.Cells;

    /// <summary>The piece of every cell by running number, with null for a cell that has none.</summary>
    public List<Item?> GetItems() => [.. Grid.Cells.Select(cell => cell.item)];

    /// <summary>The pieces of the nine cells around one, clamped to the board, so at an edge a piece is listed twice.</summary>
    public List<Item?> GetItemsAround(Square square) => [.. Grid.Around(square).Select(cell => cell.item)];

    /// <summary>Special pieces and ingredients.</summary>
    public List<Item> GetAllExtaItems() => Pieces.FindAll(piece => piece.currentType != ItemsTypes.NONE);

    /// <summary>The ingredients of one goal slot.</summary>
    public List<Item> GetIngredients(int slot) =>
        Pieces.FindAll(piece => piece.currentType == ItemsTypes.INGREDIENT && piece.color == Item.IngredientColor + (int)ingrTarget[slot]);

    /// <summary>Up to that many different plain pieces.</summary>
    public List<Item> GetRandomItems(int count)
    {
        var plain = Pieces.FindAll(piece => piece.IsPlain);
        Rng.Shuffle(plain);
        return plain[..Math.Clamp(count, 0, plain.Count)];
    }

    public void OnBlockDestroyed(Square square, int score) =>
        blocksDestroyingSquares.Enqueue(new BlockDestroyingSquareAndScore(square, score));

    public int GetEnvironmentNumber() => WorldPictures.WorldOf(currentLevel);

    /// <summary>A world's own picture of a block layer; null when the built-in one serves.</summary>
    public Sprite? GetBlockSprite(int envNumber, string key, int childCount) => WorldPictures.Find(envNumber, $"{key}_{childCount}");

    public Sprite? GetLayeredObstacleSprite(int envNumber, string key, int layerNumber) => GetBlockSprite(envNumber, key, layerNumber);

    public Sprite? GetObstacleSprite(int envNumber, string key) => WorldPictures.Find(envNumber, key);

    /// <summary>The picture of ingredient goal 1 or 2: the world's own, else the built-in one.</summary>
    public Sprite GetIngrdientSprite(int envNumber, int num) =>
        WorldPictures.Find(envNumber, $"ingredient_{num}") ?? ingrediendSprites[(int)ingrTarget[num - 1]];
}
