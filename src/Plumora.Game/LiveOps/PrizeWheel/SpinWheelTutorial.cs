/*
 * Shows a spin button and a character's message over the dimmed map, unless the tutorial was shown
 * before. Build leaves the button hidden and hands both nodes to the component; start then decides
 * whether ShowMessagePopUp reveals the button, fills in the message and hides the map's right-hand
 * group.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Introduces the prize wheel once: the heroine points at a spin button of its own, above the dimmed map.</summary>
public sealed class SpinWheelTutorial : Component
{
    public const string Template = "Pell/SpinWheelTutorial";

    private Node SpinButton = null!;
    private Node MessagePopUp = null!;

    public void start()
    {
        if (!InitScript.Instance.IsSpinWheelTutorialShown()) ShowMessagePopUp();
    }

    private void ShowMessagePopUp()
    {
        LeaderboardData.IsBackTouchDisable = true;
        SpinButton.Active = true;
        MessagePopUp.FindDeep("MessageText")?.Require<Label>().Text =
            LocalizationController.GetTranslation(DefaultData.SharedData().SpinWheelTutorialMessage) ?? "";
        SpinButton.Get<CheckFreeSpinStatus>()?.CheckFreeSpinAvailibilty();
        // Set as soon as the message is up, not when the player spins, so leaving without a spin
        // does not bring the tutorial back.
        InitScript.Instance.SetSpinWheelTutorialPlayerPref();
        MapUIController.SharedController()?.rightUIGroup.Node.Active = false;
    }

    [Template(Template)]
    private static Node Build()
    {
        var tutorial = new SpinWheelTutorial();
        var spin = Theme.Pressable("SpinButton", Ui.Surface("Face", "Kit/round_blue",
                Ui.Picture("Icon", "PrizeWheel/wheel").Sized(150).At(0, 6)).Sized(190))
            .With(new ButtonAnimations { StartsWhenShown = true }, new CheckFreeSpinStatus())
            .OnClick(() => Scene.Find<GUIEvents>()?.SpinButtonClick())
            .At(0, 160).Hidden();
        var message = Ui.Column("MessagePopUp", Gap.Small,
            Theme.SpeechBubble("Bubble", null, 560).Named("MessageBubble"),
            Theme.Character(Mood.Pointing, 260)).At(0, -300);
        // ShowMessagePopUp finds the label by this name; if the two differ, the bubble stays empty
        // without an error.
        message.FindDeep("Text")!.Name = "MessageText";
        tutorial.SpinButton = spin;
        tutorial.MessagePopUp = message;
        return Ui.Fill("SpinWheelTutorial", Palette.Dim, message, spin).Stretch(-Gap.Small).With(tutorial);
    }
}
