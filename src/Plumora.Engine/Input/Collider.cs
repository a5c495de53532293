namespace Plumora.Engine;

/// <summary>A box of <paramref name="size"/> around its node by which the pointer picks a thing of the world.</summary>
public sealed class Collider(Vector2 size) : Component
{
    public Vector2 Size { get; set; } = size;

    /// <summary>The running colliders that cover a world point, the front-most first.</summary>
    public static List<Collider> AllAt(Vector2 world) =>
        [.. Scene.FindAll<Collider>().Where(collider => collider.IsRunning && collider.Covers(world))
            .OrderBy(collider => collider.Node.WorldZ)];

    public static Collider? At(Vector2 world) => AllAt(world).FirstOrDefault();

    public bool Covers(Vector2 world) =>
        Matrix3x2.Invert(Node.LocalToWorld, out var toLocal) && Rect.Around(Vector2.Zero, Size).Contains(Vector2.Transform(world, toLocal));
}
