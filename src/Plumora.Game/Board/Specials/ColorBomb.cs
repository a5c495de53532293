/*
 * Plays out a colour bomb together with a partner piece. CheckChocoBomb is the hub: the other two
 * entry points only pick a partner and hand it over. The partner's kind then decides between
 * clearing its colour, converting that colour to its own kind, and a timed sweep of the whole
 * board. Clearing happens at once, while conversion waits for each swirl and the sweep runs as
 * routines on the board.
 */
namespace Plumora.Game.Board;

/// <summary>What a colour bomb does with its partner: takes that colour, passes its kind on to that colour, or sweeps the board.</summary>
internal static class ColorBomb
{
    /// <summary>
    /// The charge effect, the turning and the wait all use this length, so the sweep begins as the
    /// spin ends.
    /// </summary>
    private const float SpinSeconds = 0.7f;
    private const float SpinGrowth = 1.5f;
    private const float SecondsPerColumn = 0.1f;

    public static void CheckChocoBomb(Item bomb, Item partner)
    {
        // The bomb stays on the board in both cases, as nothing has been destroyed yet.
        if (partner.currentType == ItemsTypes.INGREDIENT || bomb.Board.ActivatedBoost.type == BoostType.Hand)
            return;

        // This leaves before the bomb is destroyed below, because the sweep visits every column
        // and takes both bombs itself.
        if (partner.currentType == ItemsTypes.BOMB)
        {
            bomb.Board.Run(DestroyDoubleBomb(bomb, partner));
            return;
        }

        // The partner has this colour too, so it is cleared or converted along with the rest.
        var targets = bomb.Board.Pieces.FindAll(piece => piece.color == partner.color);
        BoardEffects.BombFired(bomb.Node.Position, targets.Select(piece => piece.Node.Position), Item.GetEffectColor(partner.color));
        if (partner.currentType == ItemsTypes.NONE)
        {
            BoardSounds.ColorCleared();
            targets.ForEach(DestroyWithOwnScore);
        }
        else
        {
            SetTypeByColor(targets, partner.currentType);
        }

        bomb.DestroyItem();
    }

    public static void DestroyColorBombWithAnotherBooster(Item bomb)
    {
        // Only a plain partner will do, so CheckChocoBomb clears a colour here and never converts
        // or sweeps. Without one, the bomb is left alone.
        if (bomb.Board.Pieces.Find(piece => piece.currentType == ItemsTypes.NONE) is not { } partner)
            return;

        CheckChocoBomb(bomb, partner);
        bomb.Board.FindMatches();
    }

    /// <summary>
    /// The partner may be of a special kind, and an empty draw does nothing. Unlike the method
    /// above, this one does not look for matches afterwards.
    /// </summary>
    public static void MatchColorBombWithRandomItem(Item bomb) =>
        bomb.Board.GetRandomItems(1).ForEach(partner => CheckChocoBomb(bomb, partner));

    /// <summary>The converted pieces do not go off: they wait on the board to be matched.</summary>
    private static void SetTypeByColor(List<Item> pieces, ItemsTypes kind)
    {
        foreach (var (index, piece) in pieces.Index())
        {
            var swirl = LollipopBoosterSwirl.Spawn(piece.Node.Position);
            swirl.OnSwirlAboutToComplete = () =>
            {
                // The callback runs some time after the swirl was spawned, and the piece may have
                // been hit meanwhile.
                if (piece.destroying)
                    return;

                // The direction is drawn anew for each piece, so a striped partner's own direction
                // is not copied.
                piece.NextType = kind.IsStriped() ? Stripes.Random() : kind;
                piece.ChangeType();
            };

            // The swirls run in step, so one sounds for all.
            if (index == 0)
            {
                swirl.OnSwirlAnimStarted = () => SoundController.SharedController().PlayOnShot(swirl.onStartAnimClip);
                swirl.OnSwirlAnimCompleted = () => SoundController.SharedController().PlayOnShot(swirl.OnEndAnimClip);
            }
        }
    }

    /// <summary>Two bombs spin up and then sweep outwards, taking every piece, ingredients too.</summary>
    private static Routine DestroyDoubleBomb(Item bomb, Item partner)
    {
        // Read before the wait, since the bomb's place may have changed once the spin is over.
        var (board, col, position) = (bomb.Board, bomb.square.col, bomb.Node.Position);
        SoundController.SharedController().PlayRainbowBoostersMergeClip();
        BoardEffects.Charge(position, SpinSeconds);
        RotateAndScaleItem(bomb);
        RotateAndScaleItem(partner);
        yield return Wait.Seconds(SpinSeconds);

        // The half with more columns finishes last and so looks for matches. With 9 columns and
        // the bomb in column 3, the right half has 6 (3 to 8) and the left 3 (2 to 0). On a tie
        // the left half does it.
        var rightIsLonger = board.maxCols - col > col;
        board.Run(DestroyDoubleBombCor(board, Enumerable.Range(col, board.maxCols - col), startsCascade: rightIsLonger));
        board.Run(DestroyDoubleBombCor(board, Enumerable.Range(0, col).Reverse(), startsCascade: !rightIsLonger));
        board.ShakeGameFieldOnAnyExplosion();
        Templates.Spawn(EffectTemplates.DoubleBomb, position);
    }

    private static void RotateAndScaleItem(Item bomb)
    {
        var picture = bomb.sprRenderer.Node;
        bomb.anim.Stop();
        bomb.sprRenderer.SortingOrder = BoardEffects.Order + 2;
        picture.RotateBy(2 * 360, SpinSeconds).Eased(Ease.Linear);
        picture.ScaleTo(SpinGrowth, SpinSeconds).Eased(Ease.Linear);
    }

    private static Routine DestroyDoubleBombCor(LevelManager board, IEnumerable<int> columns, bool startsCascade)
    {
        foreach (var col in columns)
        {
            // The column is looked up when its turn comes, so pieces that arrived during the
            // earlier waits are taken too.
            LineClear.HitObstacles(board.Grid.Column(col));
            LineClear.PiecesOf(board.Grid.Column(col)).ForEach(DestroyWithOwnScore);
            yield return Wait.Seconds(SecondsPerColumn);
        }

        if (startsCascade)
            board.FindMatches();
    }

    private static void DestroyWithOwnScore(Item piece)
    {
        // A piece that DestroyItem turns down shows no points.
        if (piece.DestroyItem(showScore: true, explEffect: true))
            piece.Board.ShowOnlyPopupScore(SpecialPieces.PointsShownPerPiece, piece.Node.Position, piece.color, piece.square);
    }
}
