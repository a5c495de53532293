/*
 * DestroyCor runs in an order that matters: effects, time badge and score come first, then the
 * cell's block is hit, a special piece fires and the piece it was marked for is left behind. The
 * node goes last, because the earlier steps still use its position and children. A plain gem waits
 * for its animation before its cell is hit, while other kinds go straight on, a package after its
 * short fuse.
 */
namespace Plumora.Game.Board;

/// <summary>
/// The end of a piece: it bursts, scores, hits its cell, fires if it is special, and leaves the special piece it was marked
/// for.
/// </summary>
internal static class PieceDestruction
{
    private const float PackageFuse = 0.1f;

    public static Routine DestroyCor(Item piece, bool scores, bool withFlash)
    {
        var board = piece.Board;
        if (piece.currentType is not (ItemsTypes.BOMB or ItemsTypes.INGREDIENT))
            piece.anim.Trigger(PieceClips.Destroy);

        if (piece.currentType == ItemsTypes.NONE)
        {
            BoardSounds.GemDestroyed();
            BoardEffects.Burst(piece.Node.Position, piece.color, withFlash);
        }
        else if (piece.currentType == ItemsTypes.PACKAGE)
        {
            yield return Wait.Seconds(PackageFuse);
            BoardEffects.Firework(piece.Node.Position, Item.GetEffectColor(piece.color));
        }

        TimeBonus.Collect(piece);
        if (scores)
            board.PopupScore(board.scoreForItem, piece.Node.Position, piece.color);

        board.CheckCollectedTarget(piece.Node);
        while (piece.currentType == ItemsTypes.NONE && !piece.animationFinished)
            yield return Wait.FixedTick;

        piece.square.DestroyBlock();
        SpecialPieces.Fire(piece);
        if (piece.NextType != ItemsTypes.NONE && piece.square.CanGoInto())
            LeaveSpecialPiece(piece);

        piece.Node.Destroy();
    }

    private static void LeaveSpecialPiece(Item piece)
    {
        // When cascades overlap, another may have filled the cell already.
        piece.square.item?.SmoothDestroy();

        var special = piece.square.GenItem();
        special.SnapToCell();
        special.NextType = piece.NextType;
        // A colour bomb has BombColor instead of a gem colour, so one is drawn: with a colorLimit
        // of 5, from 0 to 4.
        special.SetColor(piece.color == Item.BombColor ? Rng.Range(0, piece.Board.colorLimit) : piece.color);
        special.ChangeType();
        // PointAtTwoSteps sets this flag for a single piece, so the first one left clears it.
        if (LevelManager.saveNextPiece)
        {
            LevelManager.saveNextPiece = false;
            piece.Board.otherTutorialItemsPart2.Add(special);
        }
    }
}
