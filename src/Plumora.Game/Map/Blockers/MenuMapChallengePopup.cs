/*
 * Builds a two-column grid with a card for each kind of blocker in BlockData.All, locked where the
 * map does not have it yet. Tapping an open card lays an explanation over the popup, which its own
 * button takes away again. Both Continue and the close button end in OnClosePressed, which hides
 * this popup, opens the pre-level popup and then removes this one.
 */
namespace Plumora.Game.Map;

/// <summary>Shows the blockers of a new map, explains the one that is tapped, and gives way to the pre-level popup when closed.</summary>
/// <param name="blockers">The row that takes the blockers' cards.</param>
public sealed class MenuMapChallengePopup(Node blockers) : Component
{
    private const float CardWidth = 256;
    private const float CardHeight = 236;
    /// <summary>
    /// The cell fills the top of a card and leaves 236 - 176 = 60 below it for the name.
    /// </summary>
    private const float CellSize = 176;

    private Node? explanation;

    /// <summary>
    /// False sorts before true, so the map's own blockers come first, and the stable sort keeps the
    /// order of the list within each group. By the built-in first maps, map 1 shows solid and wire,
    /// then two locked cards. Each call adds another grid and clears none.
    /// </summary>
    public void Show(int mapNumber) => blockers.Add(Ui.Grid("Cards", columns: 2, Gap.Small,
        BlockData.All.OrderBy(block => !block.IsOn(mapNumber))
            .Select(block => block.IsOn(mapNumber) ? Card(block, mapNumber) : LockedCard())));

    /// <summary>
    /// Keep hands out the well while the tree is being built, so that the component added last can
    /// take it. The handlers are given the component as an argument because none exists yet at that
    /// point.
    /// </summary>
    [Template("Popups/MenuMapChallangePopup")]
    private static Node Build() =>
        Theme.Popup("MenuMapChallangePopup", "MapBlockers_Title",
            Theme.Body("Message", "MapBlockers_Message"),
            Theme.Well("Blockers").Keep(out var blockers),
            Theme.Button("Continue", "Map_Continue").OnClick((MenuMapChallengePopup popup) => popup.OnClosePressed()))
        .WithClose((MenuMapChallengePopup popup) => popup.OnClosePressed())
        .With(new MenuMapChallengePopup(blockers));

    /// <summary>
    /// The fill is the picture's share of the cell: 0.7 of 176 is about 123, and the lock's 0.5
    /// gives 88.
    /// </summary>
    private static Node Cell(Sprite picture, float size, float fill = 0.7f) =>
        Ui.Surface("Cell", "Kit/cell", Ui.Picture("Picture", picture).Sized(size * fill).At(0, 2)).Sized(size);

    private static Node LockedCard() =>
        new Node("Locked", Cell(Sprite.Load("Icons/lock"), CellSize, fill: 0.5f).Dock(Anchor.Top).Faded(0.55f))
            .Sized(CardWidth, CardHeight);

    private Node Card(BlockData block, int map)
    {
        var info = Ui.Surface("InfoButton", "Kit/round_blue", Theme.Icon("Glyph", "Kit/glyph_info", 34).At(0, 2)).Sized(60);
        var face = new Node("Face",
            Cell(block.PictureOn(map), CellSize).Dock(Anchor.Top).With(info.At(Anchor.TopRight, -10, -16)),
            Ui.Text("Name", TextStyles.Heading.Sized(32), block.Title).Sized(CardWidth, CardHeight - CellSize).Dock(Anchor.Bottom));
        // The handler holds on to the map number, so the explanation shows the same picture as the
        // card.
        return Theme.Pressable(block.SpriteName, face.Sized(CardWidth, CardHeight)).OnClick(() => ShowTutorial(block, map));
    }

    private void ShowTutorial(BlockData block, int map)
    {
        // The texts come from the block, not from a text key, so the labels are made empty and
        // filled afterwards.
        var popup = Theme.Popup("Explanation", titleKey: null,
            Cell(block.PictureOn(map), 230),
            Theme.Heading("Name", null).KeepPart(out Label title),
            Theme.Body("Description", null).KeepPart(out Label description),
            Theme.Button("GotIt", "InfoBoostersGoals_GotIt").OnClick(OnGotItPressed).ClosesOnBackKey());
        (title.Text, description.Text) = (block.Title, block.Description);
        explanation = Node.Add(popup);
    }

    /// <summary>
    /// The explanation is a child of this popup and may be gone when its animation ends, hence the
    /// second look through OrNull.
    /// </summary>
    private void OnGotItPressed() => PopupHideManager.HidePopupWithAnim(explanation!, () => explanation.OrNull()?.Destroy());

    private void OnClosePressed() => PopupHideManager.HidePopupWithAnim(Node, () =>
    {
        // The reopened popup does not lead back here, because MenuMapChallengeActivator has set
        // its once-a-run flag by now.
        PopupManager.SharedManager().CreateMenuPlayPopup();
        PopupManager.SharedManager().RemoveMenuMapChallengePopup();
    });
}
