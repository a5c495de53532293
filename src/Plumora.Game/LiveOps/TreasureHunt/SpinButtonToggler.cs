namespace Plumora.Game.LiveOps;

/// <summary>Hides the map's buttons during a hunt level. The hunt is switched off, so no scene holds one.</summary>
public sealed class SpinButtonToggler : Component
{
    public void SetMovesBackground(bool visible) => Node.Find("MovesBackground")?.Active = visible;
}
