namespace Plumora.Game.LiveOps;

/// <summary>Tells which kind of map is shown. The hunt is switched off, so it is never a treasure map.</summary>
public static class SetMyImage
{
    public static bool IsMiniMapChallengeLevel() => false;
}
