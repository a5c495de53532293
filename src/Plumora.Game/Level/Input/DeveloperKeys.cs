namespace Plumora.Game.Level;

/// <summary>The testing mode's shortcuts: reshuffle, win, run low on the limit, and save and restore the board's colours.</summary>
internal static class DeveloperKeys
{
    private const int LastMoves = 1, LastSeconds = 5;

    public static void Read(LevelManager level)
    {
        if (Input.KeyDown(Key.Space))
            level.NoMatches();
        else if (Input.KeyDown(Key.W))
            level.gameStatus = GameState.PreWinAnimations;
        else if (Input.KeyDown(Key.L))
            level.Limit = level.limitType == LIMIT.MOVES ? LastMoves : LastSeconds;
        else if (Input.KeyDown(Key.F2))
            LevelDebugger.SaveMap(level.GetItems().Select(piece => piece?.color ?? 0));
        else if (Input.KeyDown(Key.F3))
            Restore(level);
    }

    /// <summary>Only gems are recoloured: a special piece would lose its picture.</summary>
    private static void Restore(LevelManager level)
    {
        foreach (var (piece, color) in level.GetItems().Zip(LevelDebugger.LoadMap()))
        {
            if (piece is { IsPlain: true } && (uint)color < PieceSprites.ColorCount)
                piece.SetColor(color);
        }
    }
}
