namespace Plumora.Engine;

public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}

/// <summary>
/// A rectangle of <paramref name="size"/> around its node. All running masks together show or hide the renderers
/// that ask for it through <see cref="Renderer.MaskInteraction"/>.
/// </summary>
public sealed class SpriteMask(Vector2 size) : Component
{
    public Vector2 Size { get; set; } = size;
}
