/*
 * Builds the popup shown when a replayed level can earn no tournament stars, and wires its two
 * ways out. Build runs as the template under Name; both buttons hand the panel to
 * StarTournamentController, which closes the popup and decides what opens next.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Tells the player that a level already won with three stars earns no more tournament stars.</summary>
internal static class NotEligibleForStarsPopUp
{
    public const string Name = "NotEligibleForStarsPopUp";

    private static StarTournamentController Controller => StarTournamentController.instance;

    [Template("Popups/" + Name)]
    private static Node Build()
    {
        var popup = Theme.Popup(Name, "StarTournament_NotEligibleTitle",
            new Node("Picture",
                Theme.Icon("Trophy", "Tournament/trophy", 200).At(90, 0),
                Theme.Character(Mood.Worried, 230).At(-130, -20),
                Ui.Row("Stars", -6, Theme.Icon("Star1", "Icons/star", 64), Theme.Icon("Star2", "Icons/star", 76), Theme.Icon("Star3", "Icons/star", 64))
                    .At(90, 110)).Sized(Theme.ContentWidth, 250),
            Theme.Body("Message", "StarTournament_NotEligibleMessage"),
            Theme.Button("NextLevel", "StarTournament_NextLevel"),
            Theme.Button("GreenButton", "StarTournament_PlayAnyway", ButtonKind.Plain));
        // The controller looks upward from this node for the PopupHide that closes the popup.
        // NextLevel goes on to the next new level, while GreenButton opens the picked level's
        // popup again.
        var panel = popup.Find("Panel")!;
        popup.FindDeep("NextLevel")!.OnClick(() => Controller.OnClickCrossStarsAlertPopup(panel));
        popup.FindDeep("GreenButton")!.OnClick(() => Controller.OnClickGotItButton(panel));
        return popup;
    }
}
