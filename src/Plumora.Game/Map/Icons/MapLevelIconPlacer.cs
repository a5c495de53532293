namespace Plumora.Game.Map;

/// <summary>Puts event icons beside a level's node. These icons are switched off.</summary>
public sealed class MapLevelIconPlacer : Component
{
    public void RemovePreviousIcons() { }

    public void CheckForIconsPlacement() { }
}
