namespace Plumora.Game.Shell;

// PENDING(startup): the scene's cover, the loading panel, the generic loading overlay and the level background.
internal static class LoadingScreens
{
    /// <summary>Also sets the level holder's generic loading overlay. The scene hands the panel to all who show it.</summary>
    public static LoadingPanel Build(GameScene scene) => scene.CanvasLoading.Add(new Node("LoadingPanel").Hidden()).Add(new LoadingPanel());
}
