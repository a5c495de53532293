namespace Plumora.Game.Board;

/// <summary>The flash on a goal counter. While any is playing, the counter's canvas is drawn in front of it.</summary>
public sealed class CollectionEffect : Component
{
    public const string Template = "Effects/CollectionEffect";

    private const float DestroyDelay = 0.7f;
    private const float RaisedShare = 0.8f;

    private Canvas? raised;

    public void Init(Canvas? canvas)
    {
        Node.Destroy(DestroyDelay);
        if (canvas == null)
            return;

        raised = canvas;
        canvas.OverrideSorting = true;
        canvas.Node.GetOrAdd<CollectEffectCallsCounter>().EffectsCount++;
        After(RaisedShare * DestroyDelay, RevertSortingOrder);
    }

    protected override void OnDestroyed() => RevertSortingOrder();

    [Template(Template)]
    private static Node Build() => new Node(Template, new CollectionEffect(),
        Sparks.Flash("Effects/ring", 1.3f, 0.4f, EffectTemplates.Gold.Lit()),
        Sparks.Glitter(6, 3, EffectTemplates.Gold.Lit())).OverInterface();

    private void RevertSortingOrder()
    {
        if (raised.OrNull()?.Node.Get<CollectEffectCallsCounter>() is { EffectsCount: > 0 } counter && --counter.EffectsCount == 0)
            raised!.OverrideSorting = false;

        raised = null;
    }
}

/// <summary>How many collection effects are raising the canvas on this node.</summary>
public sealed class CollectEffectCallsCounter : Component
{
    public int EffectsCount { get; set; }
}
