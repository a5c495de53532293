namespace Plumora.Game;

/// <summary>
/// Fades a popup's round close out while another popup lies over it, and back in as that one leaves. Popups are centred
/// whatever their height, so the close of a taller one behind would peek out above or beside the close of the one in front,
/// and the player would see two closes stacked; only the front one can be pressed anyway.
/// </summary>
internal sealed class HidesWhenCovered : Component
{
    /// <summary>Screen pixels that the button may move before what lies over it is looked up again, as a sliding popup does.</summary>
    private const float Drift = 16;

    private long dimmerComings = -1;
    private Vector2 lookedAt;
    private Node? cover;

    protected override void OnEnabled() => dimmerComings = -1;

    protected override void OnLateUpdate()
    {
        var point = Input.ScreenPointOf(Node, Node.Rect.Center);
        if (dimmerComings != DimmerFade.Comings || Vector2.Distance(point, lookedAt) > Drift)
            (dimmerComings, lookedAt, cover) = (DimmerFade.Comings, point, DimmerInFront(point));

        // Gone by the time the dimmer in front is half strong, so that the backdrop it holds at full strength has no close in it.
        var covered = cover is { ActiveInHierarchy: true } ? cover.Alpha : 0;
        Node.Alpha = Math.Clamp(1 - 2 * covered, 0, 1);
    }

    /// <summary>
    /// The dimmer of another popup that is drawn in front of the button, if any. What is neither a dimmer nor the button is passed
    /// over, so a phone's own sheet lying over both changes nothing; a dimmer that holds the button's popup is its own.
    /// </summary>
    private Node? DimmerInFront(Vector2 point)
    {
        var front = Input.GraphicAt(point, graphic => graphic.Node.IsWithin(Node) || IsDimmer(graphic.Node))?.Node;
        return front is { Parent: { } popup } && IsDimmer(front) && !Node.IsWithin(popup) ? front : null;
    }

    private static bool IsDimmer(Node node) => node.Get<DimmerFade>() is not null;
}
