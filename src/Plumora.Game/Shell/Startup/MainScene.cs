/*
 * Builds the loading scene's node tree and hands its pieces to CheckDirectGamePlay. The music
 * source sits on the camera and is also given to FirstStart, which fades it out.
 */
namespace Plumora.Game.Shell;

/// <summary>The loading scene, between the language scene and the play scene.</summary>
internal static class MainScene
{
    public const string Name = "main";

    [Scene(Name)]
    private static Node Build()
    {
        var music = new AudioSource();
        var loadingScreen = LoadingProgressController.Build().Require<LoadingProgressController>();
        var canvas = Canvas.OnScreen("Canvas", SortingOrders.GlobalCanvas, loadingScreen.Node);
        var version = loadingScreen.Node.Add(Ui.Text("VersionCode", TextStyles.Number.Sized(22)).Sized(300, 30).At(Anchor.Bottom, 0, 26));
        // The null for firstStart, given once backStoryPrefs is stored, sends later starts
        // straight from the full bar to the play scene.
        canvas.Add(new CheckDirectGamePlay
        {
            versionCodeText = version.Require<Label>(),
            loadingScreen = loadingScreen,
            firstStart = Prefs.Has(CheckDirectGamePlay.backStoryPrefs) ? null : new FirstStart(canvas, loadingScreen, music),
        });

        var lasting = new Node("Session", new GameSessionController(), new TempTestingLanguage());
        return new Node(Name, [new Node("Main Camera", new Camera(), music), lasting.KeepAcrossScenes(), .. Features.LoadingSceneParts(), canvas]);
    }
}
