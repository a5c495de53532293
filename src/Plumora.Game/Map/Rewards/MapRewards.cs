namespace Plumora.Game.Map;

// PENDING(downloads): the scene's components for celebrations and chests.
internal static class MapRewards
{
    public static void Build(GameScene scene) => scene.LevelsMap.Add(new MapsLevelsInfo());
}
