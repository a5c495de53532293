/*
 * Sets up boards from text pictures and photographs the pieces, the effects of a move and the wind
 * popups. Cells are parted by spaces and rows by line breaks or slashes, and a stage is indexed by
 * column, then row, both from 0. The shoots for matches and combinations all go through Film,
 * which makes one drag and takes pictures at set times after it. Those times are tuned to the
 * effects, so a change in an animation's speed calls for new ones.
 */
namespace Plumora.Playtest;

/// <summary>Everything that can lie on the board, and a frame from the middle of each effect.</summary>
internal static class BoardScreens
{
    private const string ScoreRules = "MODE 0\nLIMIT 0/25\nCOLOR LIMIT 6\nSTARS 3000/6000/9000";
    private const string IngredientRules =
        "MODE 2\nLIMIT 0/25\nCOLOR LIMIT 6\nSTARS 3000/6000/9000\nCOLLECT COUNT 2/2\nCOLLECT ITEMS 1/2";

    [Gallery]
    private static void Everything(Studio studio)
    {
        using var stage = BoardStage.Open("""
            x:00  r      o      p      b      g      y      D     x:00
            .     r-     o-     p-     b-     g-     y-     H     .
            .     o|     p|     b|     g|     y|     r|     @     .
            .     r#     o#     p#     b#     g#     y#     .     .
            r:20  b:20   .:50   r:50   x:00   b:131  .:132  r:133 .:231
            .:20  .:20   b:50   .:50   .      r      .      .     b
            .     x:141  x:142  x:143  .      x:16   .      x:17  x:17
            r     .      b      .      r      .      x:17   x:18  x:17
            .     b      .      r      .      b      .      r     .
            """, IngredientRules);
        // Column 0, row 1 gets the time bonus, and the press lands on the plain r at column 4, row
        // 7.
        TimeBonus.Attach(stage[0, 1].item!);
        studio.Take(stage.Player.PressAt(stage.ScreenPoint(stage[4, 7])).Wait(0.3), "board-everything");
    }

    [Gallery]
    private static void Matches(Studio studio)
    {
        // Dragged up, the r of the second row fills the gap in the first and makes r r r. The
        // other patches here work the same way; in the second, the gap closes to five in a row.
        Film(studio, "match", "r r . / . . r", up: true, 0.43, 0.9, 1.25);
        Film(studio, "five", "r r . r r / . . r . .", up: true, 0.48, 0.75, 1);
        Film(studio, "obstacles", "r:20 r:13 .:50 x:142 / x:17 x:14 r .", up: true, 0.72);
        Film(studio, "stripes", "r- r . / . . r", up: true, 0.53);
        Film(studio, "package", "r r# . / . . r", up: true, 0.7);
    }

    [Gallery]
    private static void Combinations(Studio studio)
    {
        // Here the drag goes right, so the third and fourth pieces of the second row swap, r| with
        // b- in this case.
        Film(studio, "stripes-stripes", ". . . . / . . r| b-", up: false, 0.33);
        Film(studio, "stripes-package", ". . . . / . . g| b#", up: false, 0.35);
        Film(studio, "package-package", ". . . . / . . r# y#", up: false, 0.4);
        Film(studio, "bomb-gem", ". . . . / . . @ p", up: false, 0.33);
        Film(studio, "bomb-stripes", ". . . . / . . @ p-", up: false, 0.45, 0.95);
        Film(studio, "bomb-package", ". . . . / . . @ y#", up: false, 0.45, 0.95);
        Film(studio, "bomb-bomb", ". . . . / . . @ @", up: false, 0.8, 1.2);
    }

    [Gallery]
    private static void Wind(Studio studio)
    {
        using var stage = BoardStage.Open(BoardStage.Dealt(9, 8), ScoreRules, wind: FallDirection.Left);
        PopupManager.SharedManager().CreateDirectionChangeInfoPopup();
        studio.Take(stage.Player.Wait(1.2), "board-wind-introduction");
        // The introduction has to be closed with Continue before the vane can be seen without it.
        studio.Take(stage.Player.Tap("Continue").Wait(3), "board-wind-vane");
        stage.Player.Wait(2);
        PopupManager.SharedManager().CreateDirectionChangeAlertPopup();
        studio.Take(stage.Player.Wait(3), "board-wind-reminder");
    }

    /// <summary>Lays a patch into the middle of a full board, and drags the third piece of its second row up or to the right.</summary>
    private static void Film(Studio studio, string name, string patch, bool up, params double[] moments)
    {
        // The patch's first cell lands on column 2, row 3 of a 9 by 9 board, so the dragged piece,
        // third in the second row, is at column 4, row 4.
        const int Side = 9, Left = 2, Top = 3;
        var rows = BoardStage.Tidy(patch).Split('\n').Select(row => row.Split(' ')).ToList();
        // Outside the patch, also at negative indexes, ElementAtOrDefault gives null and the cell
        // becomes a dot. Column 0, row 3 asks for index -2 and so gets a dot.
        string Cell(int col, int row) => rows.ElementAtOrDefault(row - Top)?.ElementAtOrDefault(col - Left) ?? ".";

        var picture = string.Join('/',
            Enumerable.Range(0, Side).Select(row => string.Join(' ', Enumerable.Range(0, Side).Select(col => Cell(col, row)))));
        using var stage = BoardStage.Open(picture, ScoreRules);
        stage.Drag(stage[Left + 2, Top + 1], up ? Vector2.UnitY : Vector2.UnitX);
        // Moments count from the end of the drag, not from the picture before, so they must be in
        // rising order: 0.43, 0.9 and 1.25 mean waits of about 0.43, 0.47 and 0.35.
        var start = Time.Now;
        foreach (var (index, moment) in moments.Index())
            studio.Take(stage.Player.WaitUntil(() => Time.Now - start >= moment), $"board-{name}-{index + 1}");
    }
}
