namespace Plumora.Game.LiveOps;

/// <summary>Tells how many tournament stars a replay can still earn. The tournament is switched off.</summary>
public sealed class StarsPopup : Component
{
    public void ShowStarAlertPopUp(int stars) { }
}
