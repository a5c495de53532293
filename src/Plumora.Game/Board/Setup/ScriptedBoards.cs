namespace Plumora.Game.Board;

/// <summary>Arranges the boards of the tutorial levels, so that the move each one teaches is certain to be there.</summary>
internal sealed class ScriptedBoards(LevelManager board)
{
    private const int Red = 0, Orange = 1, Purple = 2, Blue = 3, Green = 4, Yellow = 5;

    private int CellCount => board.maxCols * board.maxRows;

    public void Apply()
    {
        switch (board.currentLevel, board.tutorialManager.OrNull())
        {
            case (1, _):
                AdjustItemsForLeve1Tutorial();
                break;
            case (2, { isLevel2Part2TutorialShown: false }):
                AdjustItemsForLevel2();
                break;
            case (3, { isLevel3Part2TutorialShown: false }):
                AdjustItemsForLevel3Tutorial();
                AdjustItemsForLevel3();
                break;
            case (4, { isLevel4Part1RainbowTutorialShown: false }):
                AdjustItemsForLevel4Tut();
                break;
            case (5, { IsLevel5Part1TutorialShown: false }):
                AdjustItemsForLevel5Tutorial();
                break;
            case (7, { } tutorial):
                tutorial.RearmLevel8Tutorial();
                AdjustItemsForLevel8Tutorial();
                break;
        }
    }

    /// <summary>The pieces of the numbered cells, leaving out cells that are missing or empty.</summary>
    public List<Item> Pieces(params IEnumerable<int> cells) => [.. cells.Select(cell => board.Grid[cell]?.item).OfType<Item>()];

    /// <summary>Two crossing lines, and a match for the package that they leave.</summary>
    public void AdjustItemsForLevel3()
    {
        Paint(Green, 18, 20, 27, 35, 11, 42, 44);
        PointAtTwoSteps(Pieces(19, 18, 20, 27, 35, 11), Pieces(43, 42, 44));
        board.colorLimit = 5;
    }

    /// <summary>Before the new colour bomb is played, leaves a match for afterwards at the top of the board.</summary>
    public void RetouchForColorBomb()
    {
        foreach (var (cell, color) in new[] { (3, Red), (5, Red), (13, Red), (4, Orange) })
            Pieces(cell).Find(piece => piece.IsPlain)?.SetColor(color);
        board.otherTutorialItemsPart2 = Pieces(30, 38, 40, 48, 39);
    }

    /// <summary>A first match of three.</summary>
    private void AdjustItemsForLeve1Tutorial()
    {
        Paint(Yellow, 0, 2, 10);
        Paint(Orange, 1);
        SetGemsColor(Span(3, 9));
        SetGemsColor(Span(11, 44));
        foreach (var cell in Span(20, 39))
            Paint(cell % 2 == 0 ? Red : Blue, cell);
    }

    /// <summary>A run of four, and a match for the striped piece that it leaves.</summary>
    private void AdjustItemsForLevel2()
    {
        Paint(Yellow, 39, 41, 42, 31, 23, 24);
        PointAtTwoSteps(Pieces(40, 39, 41, 42, 31), Pieces(23, 24, 40));
        board.colorLimit = 6;
        SetGemsColor(Span(0, 22));
        SetGemsColor(Span(25, 30));
        SetGemsColor(Span(32, 38));
        SetGemsColor(Span(44, 95));
        Paint(Blue, 49);

        // Left to chance, these two could lengthen the run of four or complete it early.
        Paint(Orange, 40, 43);
    }

    private void AdjustItemsForLevel3Tutorial()
    {
        SetGemsColor(Enumerable.Range(0, CellCount).Except([4, 10, 17, 19, 26, 34, 41, 43]));

        // These border on the lesson's lines, and left to chance could complete or lengthen one.
        Paint(Red, 4, 10);
        Paint(Orange, 17, 19);
        Paint(Purple, 26, 34);
        Paint(Blue, 41, 43);
    }

    /// <summary>A run of five, with a colour bomb in every corner.</summary>
    private void AdjustItemsForLevel4Tut()
    {
        SetGemsColor(Enumerable.Range(0, CellCount));
        Paint(Red, 3, 22, 39);
        Paint(Orange, 48);
        board.otherTutorialItems = Pieces(21, 3, 12, 39, 30, 22);
        Request(ItemsTypes.BOMB, 0, board.maxCols - 1, CellCount - board.maxCols, CellCount - 1);
    }

    /// <summary>A colour bomb among striped pieces.</summary>
    private void AdjustItemsForLevel5Tutorial()
    {
        board.otherTutorialItems = Pieces(21, 19, 26, 20);
        if (board.otherTutorialItems.Count < 4)
            return;

        Request(ItemsTypes.BOMB, 20);
        Request(ItemsTypes.HORIZONTAL_STRIPPED, 21, 19, 26);
    }

    /// <summary>Two colour bombs side by side. The lesson is given on level 7.</summary>
    private void AdjustItemsForLevel8Tutorial()
    {
        board.otherTutorialItems = Pieces(20, 19);
        if (board.otherTutorialItems.Count == 2)
            Request(ItemsTypes.BOMB, 19, 20);
    }

    /// <summary>The special piece that the first step makes joins the pieces of the second.</summary>
    private void PointAtTwoSteps(List<Item> first, List<Item> second)
    {
        board.otherTutorialItems = first;
        board.otherTutorialItemsPart2 = second;
        LevelManager.saveNextPiece = true;
    }

    private void Paint(int color, params IEnumerable<int> cells) => Pieces(cells).ForEach(piece => piece.SetColor(color));

    private void Request(ItemsTypes kind, params IEnumerable<int> cells) => Pieces(cells).ForEach(piece => piece.debugType = kind);

    /// <summary>Gives the cells every colour in turn, which keeps chance matches away from the lesson.</summary>
    private void SetGemsColor(IEnumerable<int> cells)
    {
        foreach (var (turn, cell) in cells.Index())
            Paint(turn % PieceSprites.ColorCount, cell);
    }

    private static IEnumerable<int> Span(int first, int last) => Enumerable.Range(first, last - first + 1);
}
