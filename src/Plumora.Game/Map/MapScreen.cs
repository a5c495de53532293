namespace Plumora.Game.Map;

// PENDING(map): everything under "LevelsMap" but the top bar.
internal static class MapScreen
{
    public static void Build(GameScene scene)
    {
        scene.LevelsMap.Add(new LevelsMap());
        scene.LevelsMap.Add(new LevelsUpdater());
        scene.MainCamera.Add(new MapCamera());
        scene.CanvasMap.Add(new MapUIController());
    }
}
