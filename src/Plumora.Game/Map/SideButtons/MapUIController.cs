namespace Plumora.Game.Map;

// PENDING(map)
public sealed class MapUIController : Component
{
    public TopUI? topUI;

    public static MapUIController? SharedController() => Shared<MapUIController>.Current;

    public void SetUIIConsOnMap() { }

    public void EnableTouchMapUIButtons() { }

    public void DisableTouchMapUIButtons() { }

    protected override void OnCreated() => Shared<MapUIController>.Register(this);
}
