namespace Plumora.Game.Map;

/// <summary>Shows on the map how far friends have come. Signing in is switched off, so there are no markers.</summary>
public sealed class FriendsIconPlacer : Component
{
    public void RemoveFriendsMarkers() { }
}
