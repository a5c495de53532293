namespace Plumora.Game.Board;

/// <summary>The shooting star that carries a move left over at the end of a level to a piece.</summary>
public sealed class TurnEffect(Node head, Particles wake, Node hitEffect) : Component
{
    public const string Template = "Effects/RemainingMovesTrailEffect";

    /// <summary>Flies for three times <paramref name="duration"/>, and is gone five times that later.</summary>
    public void Init(Vector2 targetPos, float duration, Action? callback)
    {
        Node.KillTweens();
        Node.MoveTo(targetPos, 3 * duration).Eased(Ease.Linear).OnComplete(() =>
        {
            head.Active = false;
            wake.Stop();
            hitEffect.Active = true;
            Guard.Run(callback);
            Node.Destroy(5 * duration);
        });
    }

    [Template(Template)]
    private static Node Build() => new Node(Template,
        new Trail { Width = 0.22f, Seconds = 0.2f, Color = EffectTemplates.Gold, Additive = true, SortingOrder = BoardEffects.Order },
        Sparks.Wake(rate: 60, size: 0.4f, EffectTemplates.Gold.Lit()).Keep(out var wake),
        new Node("Head",
            new SpriteRenderer("Effects/glow") { Color = EffectTemplates.Gold, Additive = true, SortingOrder = BoardEffects.Order },
            new SpriteRenderer("Effects/star") { Size = new Vector2(0.5f), SortingOrder = BoardEffects.Order + 1 }).Keep(out var head),
        new Node("Hit", Sparks.Flash("Effects/ring", 1.4f, 0.3f, EffectTemplates.Gold.Lit()), Sparks.Glitter(6, 3.5f, Color.White))
            .Hidden().Keep(out var hit),
        new TurnEffect(head, wake, hit)).OverInterface();
}
