namespace Plumora.Game.Level;

// PENDING(tutorials): the scripted and block tutorials with their dark layers.
internal static class TutorialLayers
{
    public static void Build(GameScene scene) { }
}
