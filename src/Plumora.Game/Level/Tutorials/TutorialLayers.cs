namespace Plumora.Game.Level;

/// <summary>Adds the scripted and block tutorials, with their dark layers, to the level screen.</summary>
internal static class TutorialLayers
{
    public static void Build(GameScene scene)
    {
        var canvas = scene.Level.Add(Canvas.OnScreen("Tutorials", SortingOrders.TutorialCanvas));
        var screen = new TutorialScreen(canvas, scene.LevelCanvas);
        scene.LevelManager.tutorialManager = canvas.Add(new TutorialManager(screen));

        var blackLayer = canvas.Add(Theme.Dimmer().Named("BlockTutorialLayer").Hidden());
        scene.LevelManager.blocksTutorialManager = canvas.Add(new InGameBlocksTutorialManager(blackLayer, scene.CanvasGlobal));
    }
}
