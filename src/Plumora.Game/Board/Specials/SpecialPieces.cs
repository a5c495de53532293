namespace Plumora.Game.Board;

/// <summary>What special pieces do when they are destroyed, and when two are swapped with each other.</summary>
internal static class SpecialPieces
{
    /// <summary>What a floating score shows for each piece. The level's score is raised by the pieces themselves.</summary>
    public const int PointsShownPerPiece = 10;

    public static void Fire(Item piece)
    {
        switch (piece.currentType)
        {
            case ItemsTypes.HORIZONTAL_STRIPPED or ItemsTypes.VERTICAL_STRIPPED:
                LineClear.ByStripes(piece, horizontal: piece.currentType == ItemsTypes.HORIZONTAL_STRIPPED);
                break;
            case ItemsTypes.PACKAGE:
                DestroyPackage(piece);
                break;
            case ItemsTypes.BOMB when piece.Board.gameStatus == GameState.PreWinAnimations:
                ColorBomb.MatchColorBombWithRandomItem(piece);
                break;
        }
    }

    /// <summary>Sets off two pieces that have just changed places, if their kinds make a combination.</summary>
    public static void Combine(Item dragged, Item other)
    {
        switch (dragged.currentType, other.currentType)
        {
            case (ItemsTypes.BOMB, _):
                ColorBomb.CheckChocoBomb(dragged, other);
                break;
            case (_, ItemsTypes.BOMB):
                ColorBomb.CheckChocoBomb(other, dragged);
                break;
            case (ItemsTypes.PACKAGE, ItemsTypes.PACKAGE):
                CheckPackageAndPackage(dragged, other);
                break;
            case (ItemsTypes.PACKAGE, var kind) when kind.IsStriped():
                CheckPackageAndStripped(dragged);
                break;
            case (var kind, ItemsTypes.PACKAGE) when kind.IsStriped():
                CheckPackageAndStripped(other);
                break;
            case var (first, second) when first.IsStriped() && second.IsStriped():
                ClearCross(dragged, other);
                break;
        }
    }

    /// <summary>The pieces that a blast takes from some cells: it spares colour bombs and ingredients.</summary>
    public static List<Item> Blasted(IEnumerable<Square> cells) =>
        [.. cells.Select(cell => cell.item).OfType<Item>()
            .Where(piece => piece.currentType is not (ItemsTypes.BOMB or ItemsTypes.INGREDIENT))];

    /// <summary>Destroys the pieces, and shows what they were worth at the piece that did it.</summary>
    public static void Blast(Item source, List<Item> pieces)
    {
        pieces.ForEach(piece => piece.DestroyItem(showScore: true));
        if (pieces.Count > 0)
            source.Board.ShowOnlyPopupScore(pieces.Count * PointsShownPerPiece, source.square.Node.Position, source.color, source.square);
    }

    private static void DestroyPackage(Item package)
    {
        BoardSounds.PackageExploded();
        BoardEffects.ShockWave(package.square.Node.Position, Item.GetEffectColor(package.color));
        Blast(package, [.. Blasted(package.Board.Grid.Around(package.square)).Distinct()]);
        package.currentType = ItemsTypes.NONE;
        package.DestroyItem(showScore: true);
        package.Board.ShakeGameFieldOnAnyExplosion();
    }

    private static void ClearCross(Item dragged, Item other)
    {
        other.currentType = ItemsTypes.NONE;
        other.DestroyItem();
        LineClear.ByStripes(dragged, horizontal: true);
        LineClear.ByStripes(dragged, horizontal: false);
    }

    /// <summary>Every piece that the package takes clears a line, columns and rows in turn.</summary>
    private static void CheckPackageAndStripped(Item package)
    {
        foreach (var (turn, piece) in Blasted(package.Board.Grid.Around(package.square)).Index())
            piece.currentType = turn % 2 == 0 ? ItemsTypes.VERTICAL_STRIPPED : ItemsTypes.HORIZONTAL_STRIPPED;

        DestroyPackage(package);
    }

    /// <summary>The blast is passed on by every piece next to the second package, so it reaches two cells.</summary>
    private static void CheckPackageAndPackage(Item first, Item second)
    {
        var grid = first.Board.Grid;
        var area = grid.Around(second.square).Where(cell => cell.item != null).SelectMany(grid.Around);
        Blasted(area).ForEach(piece => piece.DestroyItem(showScore: true));
        BoardEffects.ShockWave(second.square.Node.Position, EffectTemplates.Gold, size: 5f / 3);
        DestroyPackage(first);
        DestroyPackage(second);
    }
}
