namespace Plumora.Game.Map;

/// <summary>What is drawn over what on the map.</summary>
internal static class MapOrders
{
    // On the default layer.
    public const int Background = -10;
    public const int Ring = 1;
    public const int LevelNode = 2;
    public const int LevelLock = 3;
    public const int LevelNumber = 4;
    public const int LevelStars = 5;
    public const int MissedKey = 6;

    // On the interface layer, under the map's canvas (8), so that its bars, buttons and tutorials cover the markers. A marker's
    // picture shares its frame's order and is drawn after it, as its child.
    public const int CoveredMap = 3;
    public const int MissingMap = 4;
    public const int OnClouds = 5;
    public const int FriendMarker = 6;
    public const int FriendPicture = FriendMarker;
    public const int Marker = 7;
    public const int MarkerPicture = Marker;
}
