namespace Plumora.Engine;

/// <summary>A picture in the world, centred on its node, at 100 pixels a unit.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    public SpriteRenderer(string sprite) : this(Sprite.Load(sprite)) { }

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>World units to stretch the picture over, keeping its sliced borders; null is its own size.</summary>
    public Vector2? Size { get; set; }

    public Rect WorldBounds => Area.Transform(Node.LocalToWorld);

    internal override Rect? Bounds => Area;

    private Rect Area => Rect.Around(Vector2.Zero, Size ?? Sprite?.WorldSize ?? Vector2.Zero);

    internal override void Draw(Painter painter)
    {
        if (Sprite is not null)
            painter.DrawSprite(Sprite, Area, Color, borderScale: 1 / Screen.PixelsPerUnit);
    }
}
