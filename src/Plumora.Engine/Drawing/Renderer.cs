namespace Plumora.Engine;

/// <summary>Everything on <see cref="Default"/> is drawn below everything on <see cref="UI"/>.</summary>
public enum SortingLayer
{
    Default,
    UI,
}

/// <summary>
/// Something that is drawn: by sorting layer, then order, then depth, then place in the tree.
/// Under a canvas it sorts with that canvas, until it is given a layer or an order of its own.
/// </summary>
public abstract class Renderer : Component
{
    private protected Renderer()
    {
    }

    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public SortingLayer SortingLayer
    {
        get;
        set => (field, SortsItself) = (value, true);
    }

    public int SortingOrder
    {
        get;
        set => (field, SortsItself) = (value, true);
    }

    /// <summary>Adds light to what is behind, for glows and sparks.</summary>
    public bool Additive { get; set; }

    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>
    /// While it covers the whole screen at its node's full strength, what is drawn behind it, itself included, is drawn once
    /// and then shown as that picture, until it or what is behind it comes or goes, or a text behind it changes. For a popup's
    /// dimmer: the player looks at the popup, and the screen behind it stands still and costs a frame next to nothing, but a
    /// count or a countdown behind it never shows a number that is no longer so.
    /// </summary>
    public bool HoldsBackdrop { get; set; }

    internal bool SortsItself { get; private set; }

    /// <summary>Counts the changes of what it says, which a picture held of it must not outlive.</summary>
    internal int Revision { get; private protected set; }

    /// <summary>What it covers in its node's space; null when that is not known.</summary>
    internal abstract Rect? Bounds { get; }

    internal abstract void Draw(Painter painter);
}
