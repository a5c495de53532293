namespace Plumora.Game.Board;

/// <summary>Fills empty cells with new pieces, and recolours those that would hand the player a free match.</summary>
internal sealed class Refill(LevelManager board)
{
    private const float ReshufflePause = 0.5f;

    /// <summary>With too few colours some runs cannot be broken. They are left to the cascade.</summary>
    private const int MostRecolouringPasses = 120;

    /// <param name="falling">Whether pieces drop in from the edge, and so miss the cells under an obstacle, or appear in place.</param>
    public void Fill(bool falling)
    {
        foreach (var cell in board.Grid.FallOrder)
        {
            if (cell.item == null && cell.CanGoInto() && !(falling && cell.IsHaveSolidAbove()))
                cell.GenItem(falling);
        }
    }

    /// <param name="onlyFalling">Whether to recolour only pieces that are dropping in, or to fill the board and recolour all of it.</param>
    public Routine Recolour(bool onlyFalling, Action? completed)
    {
        if (board.gameStatus == GameState.RegenLevel)
            yield return Wait.Seconds(ReshufflePause);

        if (!onlyFalling)
            Fill(falling: false);

        // New pieces draw their colours on their first frame.
        yield return Wait.FixedTick;

        var search = new MatchSearch(board.Grid, onlyFalling);
        var runs = search.AllRuns();
        var passes = 0;
        do
        {
            runs.ForEach(BreakUp);
            runs = search.AllRuns();
            yield return Wait.Frame;
        }
        while (runs.Count > 0 && ++passes < MostRecolouringPasses);

        yield return Wait.FixedTick;

        board.SetPreBoosts();
        if (!onlyFalling)
            board.DragBlocked = false;

        if (board.gameStatus == GameState.RegenLevel)
            board.gameStatus = GameState.Playing;

        Guard.Run(completed);
    }

    private static void BreakUp(List<Item> run)
    {
        var offset = 0;
        foreach (var piece in run)
        {
            if (piece.OrNull() is { currentType: ItemsTypes.NONE, destroying: false })
                piece.GenColor(exceptColor: piece.color + offset++);
        }
    }
}
