namespace Plumora.Game.LiveOps;

/// <summary>The hunt's branch of the play scene: its controller, its camera, its canvas and the panel over the map while it is got ready.</summary>
internal static class TreasureHuntScene
{
    public const string Layer = "MiniChallenges";

    /// <summary>The hunt's greeting in the start-up series.</summary>
    public const string InfoPopupTemplate = "Popups/ChallengeInfoPopup";

    public static void Build(GameScene scene)
    {
        var camera = new Node("MiniChallangesCamera", new Camera { Layer = Layer, Depth = 1 }, new FollowMainCamera()).Hidden();
        var loading = new Node("ChallengeLoading", Ui.Fill("Shade", Palette.Dim).Stretch(-Gap.Small), Theme.Spinner().Sized(120))
            .Stretch().Hidden();
        scene.CanvasSideMap.Add(loading);

        var controller = new MiniChallengesController
        {
            MiniChallangesCamera = camera,
            MiniChallengesCanvas = scene.CanvasSideMap,
            ChallengeLoadingGobj = loading,
        };
        scene.Managers.Add(new Node(MiniChallengesController.NodeName,
            new MiniChallenges(), new TreasureHuntKeysController(), controller, camera));
        scene.Level.Add(new SpinButtonToggler { mainMenuObjs = scene.CanvasMap.Require<MapUIController>().mainMenuButtons });
    }

    /// <summary>Shows the hunt's layer from where the main camera stands, so that its popups lie where the screen canvas puts them.</summary>
    private sealed class FollowMainCamera : Component
    {
        protected override void OnLateUpdate()
        {
            if (Camera.Main is not { } main || Node.Get<Camera>() is not { } own) return;
            Node.Position = main.Node.Position;
            own.OrthographicSize = main.OrthographicSize;
        }
    }
}
