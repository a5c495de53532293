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

    // On the interface layer, under the map's canvas.
    public const int CoveredMap = 3;
    public const int MissingMap = 4;
    public const int OnClouds = 5;
    public const int FriendMarker = 6;
    public const int FriendPicture = 7;
    public const int Marker = 8;
    public const int MarkerPicture = 9;
}
