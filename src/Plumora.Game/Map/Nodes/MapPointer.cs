namespace Plumora.Game.Map;

/// <summary>Tells the <see cref="MapButton"/>s what the pointer does. A press that turns into a drag is no tap.</summary>
internal sealed class MapPointer : Component
{
    /// <summary>Screen pixels that a press may wander and still be a tap.</summary>
    private const float TapSlop = 24;

    private (MapButton? Button, ButtonState State) shown;
    private MapButton? pressed;
    private Vector2 pressPosition;

    protected override void OnUpdate()
    {
        var isIdle = !Input.PointerDown && !Input.PointerUp && Input.PointerDelta == Vector2.Zero;
        if (isIdle && shown.Button is null) return;

        var under = CanTouch() ? Collider.At(Input.PointerWorldPosition)?.Node.Get<MapButton>() : null;
        if (Input.PointerDown) (pressed, pressPosition) = (under, Input.PointerPosition);
        if (under != pressed || Vector2.Distance(Input.PointerPosition, pressPosition) > TapSlop) pressed = null;

        if (Input.PointerHeld) Show(pressed, ButtonState.Pressed);
        else Show(under, ButtonState.Hovered);

        if (!Input.PointerUp) return;
        var tapped = pressed;
        pressed = null;
        if (!Input.PointerCancelled) tapped?.Click();
    }

    protected override void OnDisabled()
    {
        pressed = null;
        Show(null, ButtonState.Normal);
    }

    private static bool CanTouch() =>
        !LeaderboardData.IsBackTouchDisable && !Input.IsPointerOverUi
        && !PopupManager.SharedManager().canvasGlobalTransform.Children.Any(BlocksTaps);

    /// <summary>A panel that is up covers the map, unless its feature says it leaves the map open.</summary>
    private static bool BlocksTaps(Node panel) => panel.Active && !Features.LeavesMapOpen(panel);

    private void Show(MapButton? button, ButtonState state)
    {
        if (shown == (button, state)) return;
        if (shown.Button != button) shown.Button.OrNull()?.Show(ButtonState.Normal);
        button?.Show(state);
        shown = (button, state);
    }
}
