namespace Plumora.Driver;

/// <summary>
/// A level whose board is drawn as text, played in the real game. A cell is a piece, then optionally a colon and the cell's token
/// in a level text. Pieces are r o p b g y with - or | for stripes and # for a package, @ for a colour bomb, D and H for the two
/// ingredients, x for none, ? for whatever the game dealt, and a dot for a filler. Fillers allow no move and are never red or blue.
/// </summary>
public sealed class BoardStage : IDisposable
{
    /// <summary>Beyond the shipped levels, so that no tutorial or tuning applies.</summary>
    public const int LevelNumber = 900;

    public const string EndlessGoal = "MODE 0\nLIMIT 0/30\nCOLOR LIMIT 6\nSTARS 9000000/9000001/9000002";

    private const string ColorLetters = "ropbgy";
    private const string FillerLetters = "opgy";
    private const string KindMarks = " |-#";

    private readonly HashSet<Item> fillers = [];

    private BoardStage(Player player) => Player = player;

    public Player Player { get; }

    public LevelManager Board => LevelManager.THIS;

    public bool IsAtRest => Board is { gameStatus: GameState.Playing, DragBlocked: false, areItemsFallingDown: false };

    public Square this[int col, int row] => Board.GetSquare(col, row)!;

    /// <param name="rules">The keyword lines of the level text, but for its size.</param>
    /// <param name="prepare">Runs in the play scene, before the level is opened.</param>
    public static BoardStage Open(string picture, string rules = EndlessGoal, int seed = 1,
        FallDirection wind = FallDirection.Down, Action? prepare = null)
    {
        var stage = OnMap(seed);
        var cells = Cells(picture);
        var rows = cells.Select(row => string.Join(' ', row.Select(cell => cell.Split(':') is [_, var token] ? token : "10")));
        Write(stage.LevelFile, $"{rules}\nSIZE {cells[0].Length}/{cells.Length}\n{string.Join('\n', rows)}");
        prepare?.Invoke();
        return stage.Start(wind).Arrange(picture);
    }

    /// <summary>The play scene with no level open.</summary>
    public static BoardStage OnMap(int seed = 1)
    {
        var player = Player.AtLevel(2, options: PlayerOptions.Default with { Seed = seed });
        TutorialManager.SetTimerTutorialPrefs();
        Prefs.SetInt(InitScript.OpenLevelKey, LevelManager.THIS.currentLevel = LevelNumber);
        return new BoardStage(player);
    }

    /// <summary>Where the level's text lies when its map has been unpacked.</summary>
    public string LevelFile => Path.Combine(Folders.Persistent, $"{Board.GetEnvironmentNumber()}", $"{Board.currentLevel:00}.txt");

    public static void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>A picture that leaves every piece as the game deals it.</summary>
    public static string Dealt(int columns, int rows) =>
        string.Join('/', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat('?', columns)), rows));

    /// <summary>A picture with single blanks between its cells, as <see cref="Picture"/> gives it.</summary>
    public static string Tidy(string picture) => string.Join('\n', Cells(picture).Select(row => string.Join(' ', row)));

    /// <summary>Opens the level without its banner, and waits until it is playing.</summary>
    public BoardStage Start(FallDirection wind = FallDirection.Down)
    {
        DefaultData.SharedData().directionControllersList = [new GemsDirectionController((int)wind, [Board.currentLevel])];
        Board.SetupBoard();
        Board.EnableMap(false);
        Board.gameStatus = GameState.WaitForPopup;
        return Settle();
    }

    public BoardStage Arrange(string picture)
    {
        foreach (var (row, tokens) in Cells(picture).Index())
        {
            foreach (var (col, token) in tokens.Index())
            {
                if (this[col, row].item is { } piece)
                    Dress(piece, token.Split(':')[0]);
            }
        }

        return this;
    }

    /// <summary>Drags a piece with the mouse. Returns as the pieces start to move.</summary>
    /// <param name="direction">With y up.</param>
    public BoardStage Drag(Square from, Vector2 direction)
    {
        var end = ScreenPoint(from, direction * LevelManager.squareWidth);
        Player.PressAt(ScreenPoint(from)).MoveTo(end).ReleaseAt(end);
        return this;
    }

    /// <summary>Makes a move and waits for all that follows from it.</summary>
    public BoardStage Move(Square from, Vector2 direction) => Drag(from, direction).Settle();

    public BoardStage Settle()
    {
        Player.WaitUntil(() => IsAtRest, seconds: 300);
        return this;
    }

    public Vector2 ScreenPoint(Square cell, Vector2 offset = default) => Input.ScreenPointOf(cell.Node, offset);

    public string Picture() =>
        string.Join('\n', Board.Grid.Cells.Chunk(Board.maxCols).Select(row => string.Join(' ', row.Select(cell => Token(cell.item)))));

    public void Dispose() => Player.Dispose();

    private static string[][] Cells(string picture) =>
        [.. picture.Split(['\n', '/'], StringSplitOptions.TrimEntries)
            .Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries))];

    private void Dress(Item piece, string token)
    {
        switch (token)
        {
            case "?":
                break;
            case "x":
                piece.SmoothDestroy();
                break;
            case ".":
                Dress(piece, $"{FillerLetters[(piece.square.col + (2 * piece.square.row)) % FillerLetters.Length]}");
                fillers.Add(piece);
                break;
            case "@":
                Become(piece, ItemsTypes.BOMB, Item.BombColor);
                break;
            case "D" or "H":
                var kind = token == "D" ? Ingredients.Ingredient1 : Ingredients.Ingredient2;
                piece.currentType = ItemsTypes.INGREDIENT;
                (piece.color, piece.sprRenderer.Sprite) = (Item.IngredientColor + (int)kind, PieceSprites.Collectables[(int)kind]);
                break;
            default:
                Become(piece, (ItemsTypes)KindMarks.IndexOf(token.PadRight(2)[1]), ColorLetters.IndexOf(token[0]));
                break;
        }
    }

    private static void Become(Item piece, ItemsTypes kind, int color)
    {
        piece.currentType = piece.debugType = kind;
        (piece.color, piece.sprRenderer.Sprite) = (color, PieceSprites.Of(kind, color)!);
    }

    private string Token(Item? piece) => piece switch
    {
        null => "x",
        { currentType: ItemsTypes.BOMB } => "@",
        { currentType: ItemsTypes.INGREDIENT } => piece.color == Item.IngredientColor + (int)Ingredients.Ingredient1 ? "D" : "H",
        { currentType: ItemsTypes.NONE } when fillers.Contains(piece) => ".",
        { color: < 0 } => "?",
        _ => $"{ColorLetters[piece.color]}{KindMarks[(int)piece.currentType]}".TrimEnd(),
    };
}
