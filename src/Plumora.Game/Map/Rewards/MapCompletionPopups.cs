/*
 * Builds three popups from shared pieces: Showcase makes the picture, Note the layout of the two
 * information popups, and ClosedBy the way out. Closing always runs through the hiding animation,
 * and the action that removes the popup from PopupManager follows it. The closed chest goes one
 * step further and opens the awards popup.
 */
namespace Plumora.Game.Map;

/// <summary>The one-button popups around the end of a map: the closed chest, and the two notes on what lies ahead.</summary>
internal static class MapCompletionPopups
{
    private static PopupManager Popups => PopupManager.SharedManager();

    [Template("Popups/MapCompletionPopup")]
    private static Node ClosedChest() =>
        Theme.Popup("MapCompletionPopup", "MapChest_Title",
            Showcase("Icons/chest_closed", new Idle { Sway = 4, Swell = 0.03f, Period = 1.1f }),
            Theme.Body("Message", "MapChest_Closed"),
            Theme.Button("OpenChest", "MapChest_Open").Keep(out var open))
        .ClosedBy(open, () =>
        {
            // The closed chest is removed before its successor is created. No prize is chosen
            // here; that happens when the awards popup is created.
            Popups.RemoveMapCompletionPopup();
            Popups.CreateMapCompletionAwardsPopup();
        });

    [Template("Popups/MapCompletionInfoPopup")]
    private static Node ChestInfo() =>
        Note("MapCompletionInfoPopup", "MapChest_Title", "Icons/chest_closed", "MapChest_Info",
            () => Popups.RemoveMapCompletionInfoPopup());

    [Template("Popups/NewMapInfoPopup")]
    private static Node NewMapInfo() =>
        Note("NewMapInfoPopup", "New Levels", "Heroine/pointing", "NewMapInfoPopup_MessageText", () => Popups.RemoveNewMapInfoPopup());

    /// <summary>
    /// Both buttons get the same action, so continuing and closing have the same effect.
    /// </summary>
    private static Node Note(string name, string titleKey, string picture, string messageKey, Action remove)
    {
        var popup = Theme.Popup(name, titleKey,
            Showcase(picture, new Idle { Bob = 6 }),
            Theme.Body("Message", messageKey),
            Theme.Button("Continue", "Map_Continue").Keep(out var button),
            Theme.CloseButton().Keep(out var close));
        return popup.ClosedBy(button, remove).ClosedBy(close, remove);
    }

    private static Node Showcase(string picture, Idle motion) =>
        new Node("Showcase", Theme.Rays(470), Theme.Icon("Picture", picture, 310).With(motion), Theme.Sparkles(400, 280))
            .Sized(Theme.ContentWidth, 340).Untouchable();

    /// <summary>
    /// The action is passed on as the callback of the hiding animation, not run at the press.
    /// Returning the popup lets calls be chained, one for each button that closes it.
    /// </summary>
    private static Node ClosedBy(this Node popup, Node button, Action closed)
    {
        button.OnClick(() => PopupHideManager.HidePopupWithAnim(popup, closed));
        return popup;
    }
}
