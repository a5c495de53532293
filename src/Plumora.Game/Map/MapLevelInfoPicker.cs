namespace Plumora.Game.Map;

// PENDING(map)
public sealed class MapLevelInfoPicker : Component
{
    public static int GetCurrentMapNumber() => 1;

    /// <summary>The map that holds the level, or -1 past the configured maps.</summary>
    public int GetMapNumber(int level) => -1;
}
