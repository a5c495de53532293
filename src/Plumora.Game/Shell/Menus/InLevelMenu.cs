namespace Plumora.Game.Shell;

// PENDING(menus): "BottomPanelMenuButton" under the level canvas.
internal static class InLevelMenu
{
    public static void Build(GameScene scene) { }
}
