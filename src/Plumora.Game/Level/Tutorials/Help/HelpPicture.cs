namespace Plumora.Game.Level;

/// <summary>The picture of a help page: a small board on which a hand makes the page's move.</summary>
/// <param name="Rows">
/// One sign for each cell: "." is any gem, "+" is one that the move clears, and <see cref="Signs"/> has the pieces that take part.
/// </param>
/// <param name="Result">The special piece that the move makes, shown beside the board.</param>
internal sealed record HelpPicture(string Rows, (int From, int To) Move, char? Result = null)
{
    public const float Height = (RowCount * CellSize) + (2 * Rim);

    private const int RowCount = 5;
    private const float CellSize = 74, Rim = 18;
    private const int Red = 0, Blue = 3;

    private static readonly int[] OtherColors = [1, 2, 4, 5];

    private static readonly IReadOnlyDictionary<char, (ItemsTypes Kind, int Color)> Signs = new Dictionary<char, (ItemsTypes Kind, int Color)>
    {
        ['r'] = (ItemsTypes.NONE, Red),
        ['b'] = (ItemsTypes.NONE, Blue),
        ['-'] = (ItemsTypes.HORIZONTAL_STRIPPED, Red),
        ['|'] = (ItemsTypes.VERTICAL_STRIPPED, Blue),
        ['*'] = (ItemsTypes.PACKAGE, Red),
        ['#'] = (ItemsTypes.PACKAGE, Blue),
        ['@'] = (ItemsTypes.BOMB, Red),
    };

    public static IReadOnlyList<HelpPicture> Pages { get; } =
    [
        new("....... ...r... ..r.r.. ....... .......", (10, 17)),
        new("..... ..b.. bb.b. ..... .....", (7, 12), '|'),
        new("..r.. .r.r. ..r.. ..r.. .....", (2, 7), '*'),
        new("..... ..b.. bb.bb ..... .....", (7, 12), '@'),
        new("...+... ...+... +++-|++ ...+... ...+...", (17, 18)),
        new("..+++.. +++++++ +++-#++ +++++++ ..+++..", (17, 18)),
        new(".+++++. .+++++. .++*#+. .+++++. .+++++.", (17, 18)),
        new(".r....r ....r.. r..@-.. ......r .r..r..", (17, 18)),
        new("+++++++ +++++++ +++@@++ +++++++ +++++++", (17, 18)),
        // A row above the bottom, so that the hand stays on the board and off the tip below it.
        new("....... ....... ...b... ..b.b.. .......", (17, 24)),
    ];

    public Node Build()
    {
        var rows = Rows.Split(' ');
        var columns = rows[0].Length;
        var middle = new Vector2(columns - 1, RowCount - 1) / 2;
        var cells = string.Concat(rows).Select((sign, number) =>
        {
            var (column, row) = (number % columns, number / columns);
            return Cell(sign, OtherColors[(column + (2 * row)) % OtherColors.Length])
                .At((column - middle.X) * CellSize, (middle.Y - row) * CellSize);
        }).ToArray();

        var board = Theme.Plate("Board", (columns * CellSize) + (2 * Rim), Height, [.. cells]);
        board.Add(HandTutorial.Build()).Require<HandTutorial>().Show(cells[Move.From], cells[Move.To]);
        return Result is not { } result
            ? Ui.Row("Page", 0, board)
            : Ui.Row("Page", Gap.Tiny, board,
                Theme.Icon("Arrow", "Icons/arrow_pointer", 52).Rotated(90),
                new Node("Result", Theme.Rays(170), Piece(result, 108).With(new Idle { Swell = 0.05f, Period = 1.4f })).Sized(108));
    }

    private static Node Cell(char sign, int otherColor)
    {
        var piece = Signs.ContainsKey(sign)
            ? Piece(sign, CellSize - 2)
            : Ui.Picture("Gem", PieceSprites.Plain[otherColor]).Sized(CellSize - 10);
        var light = new Image { Color = Palette.Gold.WithAlpha(sign == '+' ? 0.25f : 0.55f), CornerRadius = 12 };
        return sign == '.' ? new Node("Cell", piece.Faded(0.3f)) : new Node("Cell", light, piece).Sized(CellSize - 3);
    }

    private static Node Piece(char sign, float size) =>
        Ui.Picture("Piece", PieceSprites.Of(Signs[sign].Kind, Signs[sign].Color)).Sized(size);
}
