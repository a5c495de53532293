namespace Plumora.Game.Board;

/// <summary>The glitter behind a collected piece that flies to its counter, and the flash when it gets there.</summary>
public sealed class TrailEffect : Component
{
    private const string Template = "Effects/TargetCollectTrailEffect";

    public void Setup(Vector2 targetScale) => Templates.Spawn(Template, Node).Scale = targetScale;

    public void AddPlaceEffect(Node targetTransform) =>
        Templates.Spawn(CollectionEffect.Template, Node.Position).Require<CollectionEffect>().Init(targetTransform.Get<Canvas>());

    [Template(Template)]
    private static Node Build()
    {
        // Behind the flying piece, which is drawn at order 1.
        var wake = Sparks.Wake(rate: 45, size: 0.36f, EffectTemplates.Gold.Lit());
        wake.SortingOrder = 0;
        return new Node(Template, wake).OverInterface();
    }
}
