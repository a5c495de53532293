namespace Plumora.Game;

/// <summary>Fades a dimmer in when it appears, and out while its popup slides away.</summary>
internal sealed class DimmerFade(PopupHide? hide) : Component
{
    private const float Seconds = 0.25f;

    /// <summary>Rises whenever a dimmer comes or goes, so that a close knows when to look again for a popup in front of it.</summary>
    public static ref long Comings => ref App.State<Statics>().Comings;

    protected override void OnEnabled()
    {
        Node.Alpha = 0;
        Comings++;
    }

    protected override void OnDisabled() => Comings++;

    protected override void OnLateUpdate() =>
        Node.Alpha = Math.Clamp(Node.Alpha + (hide is { IsClosing: true } ? -1 : 1) * Time.Delta / Seconds, 0, 1);

    private sealed class Statics
    {
        public long Comings;
    }
}
