namespace Plumora.Game.Shell;

/// <summary>
/// Keeps the level-failed popup's way-on button naming what a press leads to while the popup is up: a life that comes back
/// meanwhile, or an offer of lives that falls due, changes the way on.
/// </summary>
internal sealed class FailedWayOn : Component
{
    private (bool HasLife, bool IsOfferDue)? shown;

    protected override void OnEnabled() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        // Both are cheap to read; the rest of the choice is made only when one of them changes.
        var now = (InitScript.lifes != 0, Features.LivesOfferFallsDue());
        if (shown == now) return;
        shown = now;
        Node.Find<LocalizedLabel>(includeInactive: true)?.Term = FailedMenu.WayOnTerm();
    }
}
