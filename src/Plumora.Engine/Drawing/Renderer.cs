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
    /// and then shown as that picture, until it or what is behind it comes or goes. For a popup's dimmer: the player looks
    /// at the popup, and the screen behind it stands still and costs a frame next to nothing.
    /// </summary>
    public bool HoldsBackdrop { get; set; }

    internal bool SortsItself { get; private set; }

    /// <summary>What it covers in its node's space; null when that is not known.</summary>
    internal abstract Rect? Bounds { get; }

    internal abstract void Draw(Painter painter);
}
