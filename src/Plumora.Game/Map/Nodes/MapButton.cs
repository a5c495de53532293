namespace Plumora.Game.Map;

/// <summary>Something on the scrolling map that swells under the pointer, sinks when pressed and acts on a tap.</summary>
/// <remarks>It is picked by the collider on its node and not as a graphic, so the map can be dragged by it.</remarks>
public sealed class MapButton(Action onClick) : Component
{
    private const float OverScale = 1.05f;
    private const float ClickScale = 0.95f;
    private const float ScaleSeconds = 0.08f;

    private Vector2 restScale;

    internal void Show(ButtonState state) =>
        Node.ScaleTo(restScale * (state == ButtonState.Hovered ? OverScale : state == ButtonState.Pressed ? ClickScale : 1), ScaleSeconds);

    internal void Click() => onClick();

    protected override void OnCreated() => restScale = Node.Scale;
}
