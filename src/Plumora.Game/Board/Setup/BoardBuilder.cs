/*
 * GenerateLevel walks the level's records in order, makes a cell for each and stacks its layers,
 * glass first and the obstacle on top. The layers go through Stack, which keeps two things in
 * step: the cell's block list runs from bottom to top, and its type is that of the last layer
 * added. GrowThrivingBlock covers a single cell by the same path and animates the new layer.
 */
namespace Plumora.Game.Board;

/// <summary>Lays out the chequered cells of a level with their blocks and obstacles.</summary>
internal sealed class BoardBuilder(LevelManager board)
{
    private const float GrowSeconds = 0.35f;

    private int World => board.GetEnvironmentNumber();

    public void GenerateLevel()
    {
        foreach (var (number, record) in board.levelSquaresFile.Index())
            Furnish(CreateSquare(number), record);
    }

    /// <summary>Covers a cell with a thriving block, which swallows its piece without a score.</summary>
    public void GrowThrivingBlock(Square cell, Square from)
    {
        cell.item?.SmoothDestroy();
        CreateObstacles(cell, SquareTypes.THRIVING, layers: 1);

        // The layer just stacked is the last in the list. Its offset places it over the source
        // cell, from where it slides home while growing. The source needs at least one layer of
        // its own for the punch below.
        var moss = cell.block[^1].At(from.Node.LocalPosition - cell.Node.LocalPosition).Scaled(0.4f);
        moss.MoveLocalTo(Vector2.Zero, GrowSeconds).Eased(Ease.OutCubic);
        moss.ScaleTo(1, GrowSeconds).Eased(Ease.OutBack);
        from.block[^1].Punch(0.15f, GrowSeconds);
        BoardSounds.ThrivingGrew(from.type);
    }

    private Square CreateSquare(int number)
    {
        // Numbers run along the rows: with 9 columns, cell 20 is row 2, column 2. Rows go
        // downwards, hence the negative height below.
        var (row, col) = Math.DivRem(number, board.maxCols);
        var light = (col + row + board.maxCols + 1) % 2 == 1;
        var picture = new SpriteRenderer(light ? board.squareSprite1 : board.squareSprite);
        var cell = new Square(board, col, row, picture);
        cell.OnBlockDestroyed += board.OnBlockDestroyed;
        board.Grid.Add(cell);
        board.GameField.Add(new Node($"Square_{number}", picture, new Collider(new Vector2(LevelManager.squareWidth)), cell)
            .At(col * LevelManager.squareWidth, -row * LevelManager.squareHeight));
        return cell;
    }

    private void Furnish(Square cell, SquareBlocks record)
    {
        if (record.block == SquareTypes.NONE)
        {
            // A hole stays in the grid and only loses its picture, so the other cells keep their
            // numbers.
            cell.type = SquareTypes.NONE;
            cell.sprRenderer.Enabled = false;
        }

        for (var layer = 1; layer <= record.BlockLayers; layer++)
            Stack(cell, SquareTypes.BLOCK, CellLayers.Glass(layer, board.GetBlockSprite(World, "doubleBlock", layer)));

        // Coming after the glass, the obstacle decides the type: two glass layers under one wire
        // layer give three entries and WIREBLOCK.
        if (record.block == SquareTypes.EMPTY || record.BlockLayers > 0)
            CreateObstacles(cell, record.obstacle, record.layers);
    }

    private void CreateObstacles(Square cell, SquareTypes obstacle, int layers)
    {
        // Only wire and solid blocks are layered; for other obstacles the recorded number is
        // ignored.
        var count = obstacle is SquareTypes.WIREBLOCK or SquareTypes.SOLIDBLOCK ? layers : 1;
        for (var layer = 1; layer <= count; layer++)
        {
            var node = obstacle switch
            {
                SquareTypes.WIREBLOCK => CellLayers.Wire(layer, board.GetLayeredObstacleSprite(World, "wireBlock", layer)),
                SquareTypes.SOLIDBLOCK => CellLayers.Solid(layer, board.GetLayeredObstacleSprite(World, "solidBlock", layer)),
                SquareTypes.UNDESTROYABLE => CellLayers.Wall(board.GetObstacleSprite(World, "undestroyableBlock")),
                SquareTypes.THRIVING => CellLayers.Thriving(board.GetObstacleSprite(World, "thrivingBlock")),
                SquareTypes.THRIVING_SPAWNER => CellLayers.Spawner(),
                _ => null,
            };
            // An obstacle not listed above adds nothing and leaves the cell's type as it was.
            if (node != null)
                Stack(cell, obstacle, node);
        }
    }

    private static void Stack(Square cell, SquareTypes type, Node layer)
    {
        cell.block.Add(cell.Node.Add(layer));
        cell.type = type;
    }
}
