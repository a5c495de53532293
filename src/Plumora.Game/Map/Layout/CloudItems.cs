/*
 * Builds the canvases that LevelsUpdater hangs on cloud backgrounds. DownloadButton is added once,
 * when the clouds of a missing map are placed, and CheckForDownloadButton later finds it by name
 * to switch it on or off. ShowChest runs from that same check, so it must bear being called
 * repeatedly.
 */
namespace Plumora.Game.Map;

/// <summary>What lies on the clouds above the last open map: the download button and the chest.</summary>
internal static class CloudItems
{
    public const string DownloadButtonName = "Download Button";

    private const string ChestName = "ChestInCloud";
    private const float ButtonY = -3.75f;
    private const float ChestAloneY = -3;
    private const float ChestSize = 270;

    /// <summary>
    /// Shared by the collider and the drawn surface, so the tappable area matches the visible
    /// button.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(500, 124);

    public static Node DownloadButton(Action pressed) => Canvas.InWorld(DownloadButtonName, MapOrders.OnClouds, SortingLayer.UI,
        Theme.Text("Title", "Map_DownloadTitle", TextStyles.Title).Sized(700, 90).At(0, 125),
        Ui.Surface("PlayButton", "Kit/button_green", new Collider(ButtonSize), new MapButton(pressed),
                Theme.Icon("Icon", "Icons/download", 84).At(Anchor.Left, 76, 6),
                Theme.Text("PlayText", "Map_DownloadButton", Theme.ButtonText(ButtonKind.Go)).Stretch(new Insets(124, 8, 36, 22)))
            .Sized(ButtonSize.X, ButtonSize.Y)).At(0, ButtonY).Untouchable();

    /// <summary>
    /// Reuses a chest already under these clouds, so a repeated call only moves it: to y 0 above
    /// the button at -3.75, or to -3 when alone.
    /// </summary>
    public static void ShowChest(Node clouds, bool aboveButton) =>
        (clouds.Find(ChestName) ?? clouds.Add(Chest())).At(0, aboveButton ? 0 : ChestAloneY);

    private static Node Chest() => Canvas.InWorld(ChestName, MapOrders.OnClouds, SortingLayer.UI,
        Theme.Rays(ChestSize * 2),
        new Node("Chest", new Collider(new Vector2(ChestSize)), new MapButton(ExplainChest),
            Theme.Icon("Picture", "Icons/chest_closed", ChestSize).With(new Idle { Bob = 8, Sway = 2 })),
        Theme.Sparkles(ChestSize * 1.3f, ChestSize)).Untouchable();

    private static void ExplainChest()
    {
        SoundController.SharedController().PlaySwishSound();
        PopupManager.SharedManager().CreateMapCompletionInfoPopup();
    }
}
