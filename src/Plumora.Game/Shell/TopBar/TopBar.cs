namespace Plumora.Game.Shell;

// PENDING(menus): the top bar and the settings button under the map canvas.
internal static class TopBar
{
    /// <summary>The scene hands the bar to the map's controller and to the unlimited-lives reward.</summary>
    public static TopUI? Build(GameScene scene) => null;
}
