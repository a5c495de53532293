namespace Plumora.Game.Map;

/// <summary>Builds the map's branch of the play scene, but for its top bar.</summary>
internal static class MapScreen
{
    public static void Build(GameScene scene)
    {
        var camera = scene.MainCamera.Add(new MapCamera());
        var updater = new LevelsUpdater
        {
            backgroundsParentTransform = new Node("BackgroundsParent"),
            levelsParentTransform = new Node("Levels"),
            mapCamera = camera,
        };
        scene.LevelsMap.With(updater, new LevelMarker(), new LevelsMap(), new MapPointer(), new MapsLevelsInfo(),
            new FriendsIconPlacer(updater.levelsParentTransform),
            updater.backgroundsParentTransform, updater.levelsParentTransform);

        var returnButton = MoveToCurrentLevelButton.Build().OnClick(camera.MoveToCurrentLevel);
        (camera.levelsUpdater, camera.returnButton) = (updater, returnButton.Require<MoveToCurrentLevelButton>());

        var (left, right) = (SideButtons.Left(), SideButtons.Right());
        var controller = new MapUIController { leftUIGroup = left, rightUIGroup = right };
        var (connect, explore) = (MapConnectButton.Build(), MoreToExploreMapBtn.Build());
        scene.CanvasMap.With(controller, left.Node, right.Node, returnButton, connect, explore, TestingTools.Build(), UserAwardUnlocker.Build());
        Node[] buttons = [left.Node, right.Node, returnButton];

        // The corner buttons open popups too, which the way on from a win would come over: they are held with the columns.
        foreach (var button in buttons.Append(connect).Append(explore)) controller.AddToList(button);
        controller.mainMenuButtons = buttons;
    }
}
