namespace Plumora.Game.Level;

// PENDING(level): everything under "Level" but the booster bar, the in-level menu and the tutorials.
internal static class LevelScreen
{
    public static void Build(GameScene scene) { }
}
