/*
 * Carries out one booster use on one cell. TryStart checks that the booster suits what was
 * touched; a false result means that nothing was started. Otherwise Drop spawns the tool, and the
 * board changes only when the tool's ScaleDown calls back, which removes the tool and runs the
 * booster's own action. Explode and ClearLine act in one go and then have matches looked for,
 * while Recolour is a routine spread over several frames.
 */
namespace Plumora.Game.Level;

/// <summary>One use of a booster on a cell: its tool comes down on the cell, and then it acts.</summary>
internal sealed class BoosterPlacement(LevelManager level, Square cell)
{
    private static SoundController Sounds => SoundController.SharedController();

    /// <param name="piece">The piece that was touched; null for a touch on a bare cell.</param>
    public bool TryStart(BoostType booster, Item? piece)
    {
        // A touched piece counts unless it is an ingredient; without a piece, the cell counts
        // unless IsNone says otherwise.
        var canBeHit = piece is null ? !cell.IsNone() : piece.currentType != ItemsTypes.INGREDIENT;
        switch (booster)
        {
            case BoostType.Bomb when canBeHit && cell.type != SquareTypes.UNDESTROYABLE:
                PlaceBombBooster();
                return true;
            case BoostType.HorizontalRemove when canBeHit:
                Drop(BoosterEffects.Tornado, Sounds.TornadoBoosterClip, () => ClearLine(cell.DestroyHorizontal));
                return true;
            case BoostType.VerticalRemove when canBeHit:
                Drop(BoosterEffects.Wand, Sounds.QuartzWandBoosterClip, () => ClearLine(cell.DestroyVertical));
                return true;
            // Needs a real piece, since null fails the pattern and falls through to false. It does
            // not look at canBeHit, because the booster recolours pieces around the cell and
            // removes none.
            case BoostType.Random_color when piece is { currentType: not ItemsTypes.BOMB }:
                PlaceRandomColor();
                return true;
            default:
                return false;
        }
    }

    /// <summary>The tool is a child of the flights, so leaving the level takes it and what it was about to do away.</summary>
    private void Drop(string template, AudioClip sound, Action act)
    {
        level.PlayBoosterSound(sound);
        var tool = Templates.Spawn(template, cell.Node.Position, level.Hud.Flights);
        tool.Require<ScaleDown>().Init(() =>
        {
            tool.Destroy();
            act();
        });
    }

    private void PlaceBombBooster()
    {
        // Dragging is blocked and the panel reset before the tool falls, whereas ClearLine does
        // both only once its tool has landed.
        level.DragBlocked = true;
        level.BoosterPanel.Reset();
        Drop(BoosterEffects.Bomb, SoundBase.Instance.boostBomb, Explode);
    }

    private void Explode()
    {
        // Read before anything is destroyed, because the score and the effects below still need
        // the place and colour. A cell without a piece gives colour 0.
        var (position, color) = (cell.Node.Position, cell.item?.color ?? 0);
        if (cell.item is not { } piece)
        {
            cell.DestroyBlock();
            level.ShowOnlyPopupScore(0, position, color, cell);
        }
        else if (piece.DestroyItem(isFromBooster: true))
        {
            // Shown only when DestroyItem reports success; the shake, glow and sound below follow
            // either way.
            level.ShowOnlyPopupScore(SpecialPieces.PointsShownPerPiece, position, color, cell);
        }

        level.ShakeGameFieldOnAnyExplosion();
        Templates.Spawn(EffectTemplates.CircleGlow, position);
        BoardEffects.ShockWave(position, EffectTemplates.Gold, size: 0.7f);
        level.PlayBoosterSound(Sounds.BombBoosterClip);
        level.Run(level.FindMatchDelay());
    }

    private void ClearLine(Action clear)
    {
        // Input stays open while the tool comes down, so the panel may be showing the next booster by now.
        if (level.ActivatedBoost.type == BoostType.None)
            level.BoosterPanel.Reset();
        level.DragBlocked = true;
        clear();
        level.FindMatches();
    }

    private void PlaceRandomColor()
    {
        level.DragBlocked = true;
        // Marks the plain pieces of this moment. The boxes are kept in a list because Recolour
        // looks up its pieces again after the tool lands and has to remove the boxes itself.
        List<Node> boxes = [.. PlainPiecesAround().Select(piece => Templates.Spawn(EffectTemplates.AnimatedBox, piece.Node))];
        Drop(BoosterEffects.Lollipop, Sounds.LollipopBoosterClip, () => level.Run(Recolour(boxes)));
    }

    private Routine Recolour(List<Node> boxes)
    {
        // The Where is evaluated as the loop advances, so a piece that vanished during an earlier
        // piece's swirl is skipped.
        foreach (var piece in PlainPiecesAround().Where(piece => piece.Exists()))
        {
            var swirl = BoosterEffects.Swirl(piece);
            while (swirl.Exists())
                yield return Wait.Frame;

            // The wait above spans frames, in which the piece may have gone or stopped being
            // plain, so it is checked again before its colour changes.
            if (piece.OrNull() is not { IsPlain: true })
                continue;

            BoosterEffects.Twinkle(piece);
            piece.GenColor(canCreateIngrdients: false);
        }

        // A box was spawned on its piece's node and may have gone with it, hence OrNull.
        boxes.ForEach(box => box.OrNull()?.Destroy());
        level.BoosterPanel.Reset();
        SoundBase.Instance.Play(Sounds.starAnimationClip);
        yield return Wait.For(level.FindMatchDelay());
    }

    private List<Item> PlainPiecesAround() =>
        [.. level.GetItemsAround(cell).OfType<Item>().Where(piece => piece.currentType == ItemsTypes.NONE).Distinct()];
}
