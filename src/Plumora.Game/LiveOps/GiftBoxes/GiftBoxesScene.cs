namespace Plumora.Game.LiveOps;

/// <summary>The gift boxes' parts of the play scene.</summary>
internal static class GiftBoxesScene
{
    /// <summary>
    /// Their manager sits first on the popups' canvas, heard before the popups' manager; the boxes' placing comes after the
    /// store's managers; the top bar is theirs to fly to once it is built.
    /// </summary>
    public static IReadOnlyList<ScenePart> Parts =>
    [
        new(SceneStage.First, 0, AddManager),
        new(SceneStage.Managers, 40, static scene => scene.InitScript.placeGiftBoxes = scene.Managers.Add(new PlaceGiftBoxes())),
        new(SceneStage.TopBar, 0, static scene => scene.InitScript.giftBoxPopUpManager.topUI = scene.CanvasMap.Require<MapUIController>().topUI),
    ];

    private static void AddManager(GameScene scene)
    {
        var giftBoxes = new GiftBoxPopUpManager();
        scene.CanvasGlobal.Add(new Node(GiftBoxPopUpManager.NodeName, giftBoxes, new AnimationManager { Enabled = false }))
            .Tagged(Menu.FlowHostTag);
        scene.InitScript.giftBoxPopUpManager = giftBoxes;
    }
}
