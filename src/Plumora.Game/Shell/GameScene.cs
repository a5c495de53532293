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
            new Camera { OrthographicSize = MapCameraSize }, InitScript, LevelManager, new AI(), new AdsManager());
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

    public Node CanvasHunt { get; } = Canvas.OnScreen("MiniChallengesCanvas", SortingOrders.HuntCanvas);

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
            scene.CanvasGlobal, scene.CanvasHunt, scene.CanvasPell, scene.CanvasLoading);
    }

    private void AddManagers()
    {
        var giftBoxes = new GiftBoxPopUpManager();
        CanvasGlobal.Add(new Node(GiftBoxPopUpManager.NodeName, giftBoxes, new AnimationManager { Enabled = false }))
            .Tagged(GiftBoxPopUpManager.NodeName);
        Managers.Add(new PopupManager
        {
            canvasGlobalTransform = CanvasGlobal,
            canvasMapTransform = CanvasMap,
            canvasMiniChallengeTransfrom = CanvasHunt,
        });
        Managers.Add(new Features());
        Managers.Add(new AnimationSpeedController());
        Managers.Add(new DirectionChangeManager());
        Managers.Add(new Node(nameof(QueuedPopupManager), PopupQueue));
        PopupQueue.prefabPopupsParent = CanvasGlobal;
        PopupQueue.AddTemplate("Popups/PushNotificationPopup");
        PopupQueue.AddTemplate(UnlimitedLivesSpecialOfferQueuedPopup.Template);
        PopupQueue.AddTemplate(UnlimitedLivesQueuedPopup.Template);
        PopupQueue.AddTemplate(BreakSafeQueuedPopup.Template);

        // The offers to connect, and the invitation for players who have.
        foreach (var template in (string[])["FacebookPopup", "FacebookPopup2", "FacebookPopup3", "InviteFriendsPopup"])
            PopupQueue.AddTemplate("Popups/" + template);

        // The level-up challenges, level rush and the live events list.
        InitScript.placeGiftBoxes = Managers.Add(new PlaceGiftBoxes());
        Managers.Add(new MiniLevelUpChallenge());
        Managers.Add(new LevelRushController());
        Managers.Add(new LiveEventsController());
        PopupQueue.AddTemplate(GiftBoxPopUpManager.StartPopupTemplate);

        InitScript.giftBoxPopUpManager = giftBoxes;
        InitScript.livesTimeManager = Managers.Add(new LivesTimeManager());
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
        TreasureHuntScene.Build(this);
        InitScript.LevelsTransform = LevelsMap.Require<LevelsUpdater>().levelsParentTransform;
        InitScript.giftBoxPopUpManager.topUI = CanvasMap.Require<MapUIController>().topUI = TopBar.Build(this);
        Managers.Require<InGameBoosterUnlockerController>().levelsMap = LevelsMap.Require<LevelsMap>();
    }

    private void AddLoadingScreens() =>
        InitScript.loadingPanel = PopupQueue.loadingPanel = MainCamera.Require<MapCamera>().loadingPanel = LoadingScreens.Build(this);
}
