namespace Plumora.Game;

/// <summary>Widens the fill of a kit bar, keeping its round ends.</summary>
public sealed class ProgressBar(Node fill) : Component
{
    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            fill.Width = field > 0 ? float.Lerp(fill.Height, Node.Width, field) : 0;
        }
    }
}
