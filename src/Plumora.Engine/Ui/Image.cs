namespace Plumora.Engine;

public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>A picture over its node's rectangle, or without one a plain colour. A picture with borders is drawn sliced.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic(catchesTouches: true)
{
    public Image(string sprite) : this(Sprite.Load(sprite)) { }

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Fits the picture inside the rectangle without distorting it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The share of the rectangle that is shown, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillFrom FillFrom { get; set; }

    public float CornerRadius { get; set; }

    internal override Rect? Bounds => Node.Rect;

    internal override void Draw(Painter painter)
    {
        var area = Node.Rect;
        if (PreserveAspect && Sprite is not null)
        {
            var room = area.Size / Sprite.Size;
            area = Rect.Around(area.Center, Sprite.Size * Math.Min(room.X, room.Y));
        }

        var clipped = FillAmount < 1 || (CornerRadius > 0 && Sprite is not null);
        if (clipped)
            painter.BeginClip(Filled(area), CornerRadius);
        if (Sprite is null)
            painter.Fill(area, Color, CornerRadius);
        else
            painter.DrawSprite(Sprite, area, Color, borderScale: 1);
        if (clipped)
            painter.EndClip();
    }

    private Rect Filled(Rect area)
    {
        var hidden = area.Size * (1 - Math.Clamp(FillAmount, 0, 1));
        return FillFrom switch
        {
            FillFrom.Left => area with { Max = area.Max - hidden * Vector2.UnitX },
            FillFrom.Right => area with { Min = area.Min + hidden * Vector2.UnitX },
            FillFrom.Bottom => area with { Max = area.Max - hidden * Vector2.UnitY },
            _ => area with { Min = area.Min + hidden * Vector2.UnitY },
        };
    }
}
