namespace Plumora.Game.Settings;

/// <summary>Tells which variant of the game this build is. Some pictures are named after it.</summary>
public static class ReskinEditor
{
    public static ReskinType Skin => ReskinType.Plumora;
}
