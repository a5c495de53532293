namespace Plumora.Game.Level;

/// <summary>Carries copies of collected pieces and broken glass to their counters, whose numbers change as the copies arrive.</summary>
internal sealed class GoalFlights(LevelManager level)
{
    private const int CopyOrder = 1, GlowOrder = 5;
    private const float GemScale = 0.5f, FriendScale = 0.8f, LandingScale = 0.5f;
    private const float GemTrailScale = 1.5f, GlassTrailScale = 1;
    private const float DegreesPerSecond = 1000;
    private const float CheckDelay = 1;

    /// <summary>How far an ingredient steps off the board.</summary>
    private static readonly Vector2 ExitStep = new(0.9f, 1.2f);

    private int underWay;

    public bool AnyUnderWay => underWay > 0;

    private LevelHud Hud => level.Hud;

    /// <summary>The piece counts at once, so the last move can win the level while its copy is still in the air.</summary>
    public void Collect(Item piece, int slot)
    {
        Hud.SetCounterStatus(false);
        level.ingrCountTarget[slot]--;
        var (counter, position) = (Hud.Goals.IconOf(slot), piece.Node.Position);
        level.Run(piece.currentType == ItemsTypes.INGREDIENT
            ? BringHome(Launch(piece.sprRenderer.Sprite, position, FriendScale, GemTrailScale), counter)
            : Fly(Launch(piece.items[piece.color], position, GemScale, GemTrailScale), counter, isGlass: false));
    }

    /// <summary>Glass counts when its copy arrives.</summary>
    public void Collect(Square cell)
    {
        var counter = Hud.Goals.blocksObject;
        level.Run(Fly(Launch(Hud.Goals.BlockPicture, cell.Node.Position, 1, GlassTrailScale), counter, isGlass: true));
    }

    /// <summary>Forgets the flights of a level that has been left.</summary>
    public void Clear() => underWay = 0;

    private Node Launch(Sprite? picture, Vector2 position, float scale, float trailScale)
    {
        underWay++;
        var renderer = new SpriteRenderer(picture) { SortingLayer = SortingLayer.UI, SortingOrder = CopyOrder };
        var copy = Hud.Flights.Add(new Node("FlyingItem", renderer).At(position).Scaled(scale));
        copy.Add(new TrailEffect()).Setup(new Vector2(trailScale));
        return copy;
    }

    /// <summary>The copy dips or hops first, and is over its counter a little before it has risen to it.</summary>
    private Routine Fly(Node copy, Node counter, bool isGlass)
    {
        var (from, to, scale) = (copy.Position, counter.Position, copy.Scale.X);
        var x = new Curve((0, from.X), (0.8f, to.X));
        var y = new Curve((0, from.Y), (0.4f, from.Y + Rng.Range(-2f, 0.5f)), (1, to.Y));
        var size = new Curve((0, scale), (0.4f, scale * 1.25f), (1, isGlass ? LandingScale * 2 : LandingScale));
        var seconds = 0.5f / Rng.Range(0.4f, 0.6f);
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            var progress = elapsed / seconds;
            copy.At(x.At(progress), y.At(progress)).Scaled(size.At(progress)).Rotated(DegreesPerSecond * elapsed);
            yield return Wait.Frame;
        }

        if (isGlass)
            level.TargetBlocks--;
        copy.Position = to;
        copy.Require<TrailEffect>().AddPlaceEffect(counter);
        copy.Destroy();
        Arrive(counter);
    }

    /// <summary>A rescued friend steps off the board, twirls and leaps to the counter.</summary>
    private Routine BringHome(Node copy, Node counter)
    {
        var sounds = SoundController.SharedController();
        yield return Wait.For(copy.MoveTo(copy.Position + (level.Falling.Heading() * ExitStep), 0.2f).Eased(Ease.OutBack));
        Glow(copy.Position);
        sounds.PlayOnShot(sounds.ingredientCollectedClip);
        copy.RotateBy(4 * 360, 1).Delayed(0.3f).Eased(Ease.Linear);
        yield return Wait.For(copy.MoveTo(counter.Position, 1).Delayed(0.3f).Eased(Ease.InOutBack));
        Glow(counter.Position);
        sounds.PlayOnShot(sounds.ingredientTargetClip);
        copy.ScaleTo(0, 0.1f).Delayed(0.2f).Eased(Ease.Linear).OnComplete(() => copy.Destroy());
        Arrive(counter);
    }

    private void Glow(Vector2 position)
    {
        var glow = Templates.Spawn(EffectTemplates.CircleGlow, position, Hud.Flights);
        foreach (var renderer in glow.FindAll<Renderer>())
            (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayer.UI, GlowOrder);
    }

    /// <summary>A burst of arrivals leads to one check, after the last.</summary>
    private void Arrive(Node counter)
    {
        underWay--;
        Hud.SetCounterStatus(true);
        counter.Punch(0.25f, 0.3f);
        level.CancelCalls(level.CheckWinLoseAfterDelay);
        level.After(AnyUnderWay ? CheckDelay : CheckDelay / 2, level.CheckWinLoseAfterDelay);
    }
}
