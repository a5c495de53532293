/*
 * Lists the boosters when at least one unlocked booster has run out, and otherwise dismisses
 * itself without being seen. ShowPopup makes that choice and fills the shelf that Build left
 * empty. Both ways out end in Dismiss, which tells the queue through OnDismiss.
 */
namespace Plumora.Game.Level;

/// <summary>At the start of a visit, offers to restock when the player has run out of a booster.</summary>
public sealed class BoosterRefilQueuedPopup(Node shelf) : QueuedPopup
{
    public const string Template = "Popups/BoosterRefilPopup";

    private const int Columns = 4;
    private const float ItemSize = 116;

    public override QueuedPopupType MyType() => QueuedPopupType.kBoosterRefilPopup;

    public override void ShowPopup()
    {
        // Lowest stock first, so the boosters that have run out lead the grid.
        var unlocked = BoosterCatalogue.All.Where(BoosterCatalogue.IsUnlocked).OrderBy(InitScript.GetBoostCount).ToList();
        if (!unlocked.Exists(IsOut))
        {
            Dismiss(isInstant: true);
            return;
        }

        // Union keeps the first appearance of each type, so locked boosters follow the unlocked
        // ones without repeats. With A at 5, B at 0 and C locked, the grid reads B, A, C.
        shelf.Add(Ui.Grid("Items", Columns, Gap.Medium, unlocked.Union(BoosterCatalogue.All).Select(Item)));
        SoundController.SharedController().PlaySwishSound();
        Node.Active = true;
    }

    public override void Dismiss(bool isInstant)
    {
        Node.Active = false;
        Node.Destroy();
        OnDismiss(isInstant);
    }

    private static bool IsOut(BoostType type) => InitScript.GetBoostCount(type) <= 0;

    private static Node Item(BoostType type)
    {
        var item = BoosterTile.Build($"{type}", type, ItemSize).KeepPart(out BoosterTile tile);
        // Set once, when the tile is built, whereas the tile refreshes its stock by itself.
        tile.IsLocked = !BoosterCatalogue.IsUnlocked(type);
        return item.OnClick(() =>
        {
            // The stock is read at each click, so a tile stops opening the shop once its booster
            // has been restocked.
            if (!tile.IsLocked && IsOut(type))
                BoostShop.OpenFor(type);
        });
    }

    [Template(Template)]
    private static Node Build() =>
        Theme.Popup("BoosterRefilPopup", "Booster_RefillTitle",
                Theme.Character(Mood.Pointing, 200),
                Theme.Body("Message", "Booster_RefillText"),
                Theme.Well("Shelf").Keep(out var shelf),
                Theme.Button("Continue", "Booster_Continue").OnClick((BoosterRefilQueuedPopup popup) => popup.OnClickClose()))
            .WithClose((BoosterRefilQueuedPopup popup) => popup.OnClickClose())
            .With(new BoosterRefilQueuedPopup(shelf));

    private void OnClickClose() => PopupHideManager.HidePopupWithAnim(Node, () => Dismiss(isInstant: false));
}
