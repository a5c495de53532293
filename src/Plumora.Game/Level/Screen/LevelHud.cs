namespace Plumora.Game.Level;

/// <summary>The parts of the level screen that the level drives.</summary>
internal sealed class LevelHud
{
    public required GoalPictures Goals { get; init; }

    /// <summary>The lit stars of the score bar.</summary>
    public required Node[] Stars { get; init; }

    /// <summary>It shows the limit.</summary>
    public required Node Medallion { get; init; }

    public required Node CanvasScore { get; init; }

    /// <summary>The parent, in the world, of whatever flies between the board and the counters.</summary>
    public required Node Flights { get; init; }

    public required Node[] PraiseWords { get; init; }

    public required Node NoMoreMatches { get; init; }

    public required Node GameLogoAnim { get; init; }

    public required LevelComplete Celebration { get; init; }

    public required Node PrePlay { get; init; }

    public required Node SkipButton { get; init; }

    public void ShowLimitKind(LIMIT kind)
    {
        Medallion.Find<LocalizedLabel>()!.Term = kind == LIMIT.TIME ? "Time" : "Moves";
        Medallion.Find<Counter_>()!.Refresh();
    }

    /// <summary>A collection counter that is switched off keeps its number, until the piece that changed it has arrived.</summary>
    public void SetCounterStatus(bool on) =>
        Goals.ingrObject.FindAll<Counter_>(includeInactive: true).ForEach(counter => counter.Enabled = on);

    public void LightStars(int count)
    {
        for (var index = 0; index < count; index++)
        {
            if (Stars[index] is not { Active: false } star)
                continue;

            star.Active = true;
            star.Scaled(2.6f).ScaleTo(1, 0.45f).Eased(Ease.OutBack);
            star.Rotated(-144).RotateTo(0, 0.45f);
            Templates.Spawn(CollectionEffect.Template, star.Position, Flights).Require<CollectionEffect>().Init(null);
            SoundBase.Instance.Play(SoundBase.Instance.getStarIngr);
        }
    }

    /// <summary>Takes away what the last level left on the screen.</summary>
    public void Clear()
    {
        Flights.DestroyChildren();
        CanvasScore.DestroyChildren();
        foreach (var node in (Node[])[.. Stars, .. PraiseWords, NoMoreMatches, GameLogoAnim, Celebration.Node, PrePlay, SkipButton])
            node.Active = false;
    }
}
