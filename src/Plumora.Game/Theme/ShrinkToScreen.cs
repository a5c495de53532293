namespace Plumora.Game;

/// <summary>Scales a panel down when a long translation has made it taller than the screen.</summary>
internal sealed class ShrinkToScreen : Component
{
    /// <summary>Leaves room for the ribbon above the panel.</summary>
    private const float TallestPanel = Canvas.Height - 130;

    protected override void OnLateUpdate()
    {
        if (Node.Height > TallestPanel)
            Node.Scale = new Vector2(TallestPanel / Node.Height);
    }
}
