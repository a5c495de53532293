namespace Plumora.Game.Board;

/// <summary>Puts the special pieces that the player chose before the level on random gems.</summary>
internal static class PreLevelBoosts
{
    public static void Place(LevelManager board)
    {
        Place(board, ref board.BoostPackage, BoostType.Packages, static () => ItemsTypes.PACKAGE);
        Place(board, ref board.BoostColorfullBomb, BoostType.Colorful_bomb, static () => ItemsTypes.BOMB);
        Place(board, ref board.BoostStriped, BoostType.Stripes, Stripes.Random);
    }

    /// <summary>One booster is spent however many pieces it brings. The count is cleared, so a reshuffle places nothing.</summary>
    private static void Place(LevelManager board, ref int count, BoostType booster, Func<ItemsTypes> kind)
    {
        if (count <= 0)
            return;

        InitScript.Instance.SpendBoost(booster);
        var pieces = board.GetRandomItems(count);
        board.Run(BoosterEffects.Herald(board, booster, pieces));
        foreach (var piece in pieces)
        {
            piece.NextType = kind();
            piece.ChangeType();
            if (booster == BoostType.Packages)
                piece.SetAppeared();
        }

        count = 0;
    }
}
