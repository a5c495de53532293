namespace Plumora.Engine;

/// <summary>Slides <paramref name="content"/>, a child docked to the top or the left, by drag and wheel, and lets it glide.</summary>
public sealed class ScrollList(Node content, Axis axis = Axis.Vertical) : Component, IDragHandler
{
    private const float WheelStep = 90;
    private const float GlideKeptPerFrame = 0.93f;
    private const float SlowestGlide = 0.1f;

    private float glide;
    private bool dragging;

    public Node Content { get; } = content;

    /// <summary>Raised whenever the content has moved, in the same frame, so what follows it is never a frame behind.</summary>
    public event Action? Scrolled;

    /// <summary>How far the content can be scrolled.</summary>
    public float Range => Math.Max(0, axis == Axis.Vertical ? Content.Height - Node.Height : Content.Width - Node.Width);

    /// <summary>How far it is scrolled from its start.</summary>
    public float Offset
    {
        get => Vector2.Dot(Content.AnchoredPosition, Forward);
        set
        {
            var position = Forward * Math.Clamp(value, 0, Range);
            if (position == Content.AnchoredPosition)
                return;

            Content.AnchoredPosition = position;
            Guard.Run(Scrolled);
        }
    }

    private Vector2 Forward => axis == Axis.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    void IDragHandler.OnDrag(Vector2 localDelta)
    {
        (dragging, glide) = (true, Vector2.Dot(localDelta, Forward));
        Offset += glide;
    }

    void IDragHandler.OnDragEnd() => dragging = false;

    void IDragHandler.OnWheel(float notches) => glide -= notches * WheelStep * (1 - GlideKeptPerFrame);

    protected override void OnLateUpdate()
    {
        if (dragging)
            return;

        Offset += glide;
        glide = Math.Abs(glide) < SlowestGlide ? 0 : glide * GlideKeptPerFrame;
    }
}
