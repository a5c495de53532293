namespace Plumora.Game.Shell;

/// <summary>
/// The play scene, which holds the map and the level side by side. This class makes the trunk of the tree; each screen's builder
/// adds its own branches. No hook runs before all of them are done, and then the hooks run in tree order.
/// </summary>
internal sealed class GameScene
{
    public const string Name = "Game";

    private const float MapCameraSize = 7;

    private GameScene()
    {
        MainCamera = new Node("Main Camera",
            new Camera { OrthographicSize = MapCameraSize }, InitScript, LevelManager, new AI());
        Level = new Node("Level", LevelCanvas, GameField).Hidden();
        LevelsMap = new Node("LevelsMap", CanvasMap);
    }

    public InitScript InitScript { get; } = new();

    public LevelManager LevelManager { get; } = new();

    public QueuedPopupManager PopupQueue { get; } = new();

    /// <summary>It carries the player's state, the level holder and the map's scrolling.</summary>
    public Node MainCamera { get; }

    /// <summary>For components that run on the map and in a level alike.</summary>
    public Node Managers { get; } = new("Managers");

    /// <summary>Active while a level is open.</summary>
    public Node Level { get; }

    public Node LevelCanvas { get; } = Canvas.OnScreen("Canvas", SortingOrders.LevelCanvas).Tagged("LevelCanvas");

    /// <summary>The parent of the board's cells and pieces.</summary>
    public Node GameField { get; } = new Node("GameField", new GameFieldAnim()).Hidden();

    /// <summary>Active while the map is shown.</summary>
    public Node LevelsMap { get; }

    public Node CanvasMap { get; } = Canvas.OnScreen("CanvasMap", SortingOrders.MapCanvas);

    /// <summary>The popups' canvas. Whatever is built into it starts hidden.</summary>
    public Node CanvasGlobal { get; } = Canvas.OnScreen("CanvasGlobal", SortingOrders.GlobalCanvas);

    /// <summary>The tutorials' canvas, active only while one of them shows.</summary>
    public Node CanvasPell { get; } = Canvas.OnScreen("CanvasPell", SortingOrders.TutorialCanvas).Hidden();

    /// <summary>The canvas of a side map's popups, over the popups of the level map.</summary>
    public Node CanvasSideMap { get; } = Canvas.OnScreen("MiniChallengesCanvas", SortingOrders.SideMapCanvas);

    /// <summary>Loading screens and the waiting panel, over everything else.</summary>
    public Node CanvasLoading { get; } = Canvas.OnScreen("CanvasLoading", SortingOrders.LoadingCanvas);

    [Scene(Name)]
    private static Node Build()
    {
        var scene = new GameScene();
        scene.AddManagers();
        scene.AddLevel();
        scene.AddMap();
        scene.AddLoadingScreens();
        return new Node(Name,
            scene.MainCamera, scene.Managers, scene.Level, scene.LevelsMap,
            scene.CanvasGlobal, scene.CanvasSideMap, scene.CanvasPell, scene.CanvasLoading, FPSDisplay.Build());
    }

    /// <summary>The core's own popups of the start-up series; the features' take their places between them.</summary>
    private static IEnumerable<QueuedSlot> QueuedPopups =>
    [
        new("Popups/PushNotificationPopup", 10),
        new(RateQueuedPopup.Template, 30),

        // The offers to connect, and the invitation for players who have.
        new("Popups/FacebookPopup", 70),
        new("Popups/FacebookPopup2", 80),
        new("Popups/FacebookPopup3", 90),
        new("Popups/InviteFriendsPopup", 100),

        // The boosters that came back while the player was away.
        new(BoosterRefilQueuedPopup.Template, 135),
    ];

    private void AddManagers()
    {
        Features.BuildScene(SceneStage.First, this);
        Managers.Add(new PopupManager
        {
            canvasGlobalTransform = CanvasGlobal,
            canvasMapTransform = CanvasMap,
            canvasMiniChallengeTransfrom = CanvasSideMap,
        });
        Managers.Add(new Features());
        Managers.Add(new AnimationSpeedController());
        Managers.Add(new DirectionChangeManager());
        Managers.Add(new Node(nameof(QueuedPopupManager), PopupQueue));
        PopupQueue.prefabPopupsParent = CanvasGlobal;
        foreach (var slot in QueuedPopups.Concat(Features.QueuedPopups).OrderBy(static slot => slot.Place))
            PopupQueue.AddTemplate(slot.Template);
        Features.BuildScene(SceneStage.Managers, this);

        InitScript.CanvasPell = CanvasPell;
        (LevelManager.Level, LevelManager.LevelsMap, LevelManager.GameField) = (Level, LevelsMap, GameField);
    }

    private void AddLevel()
    {
        LevelScreen.Build(this);
        BoosterBar.Build(this);
        InLevelMenu.Build(this);
        TutorialLayers.Build(this);
    }

    private void AddMap()
    {
        MapScreen.Build(this);
        Features.BuildScene(SceneStage.Map, this);
        InitScript.LevelsTransform = LevelsMap.Require<LevelsUpdater>().levelsParentTransform;
        CanvasMap.Require<MapUIController>().topUI = TopBar.Build(this);
        Features.BuildScene(SceneStage.TopBar, this);
        Managers.Require<InGameBoosterUnlockerController>().levelsMap = LevelsMap.Require<LevelsMap>();
    }

    private void AddLoadingScreens() =>
        InitScript.loadingPanel = PopupQueue.loadingPanel = MainCamera.Require<MapCamera>().loadingPanel = LoadingScreens.Build(this);
}
