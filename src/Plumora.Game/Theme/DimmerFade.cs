namespace Plumora.Game;

/// <summary>Fades a dimmer in when it appears, and out while its popup slides away.</summary>
internal sealed class DimmerFade(PopupHide? hide) : Component
{
    private const float Seconds = 0.25f;

    protected override void OnEnabled() => Node.Alpha = 0;

    protected override void OnLateUpdate() =>
        Node.Alpha = Math.Clamp(Node.Alpha + (hide is { IsClosing: true } ? -1 : 1) * Time.Delta / Seconds, 0, 1);
}
