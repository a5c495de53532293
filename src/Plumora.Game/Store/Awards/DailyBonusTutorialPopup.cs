/*
 * Shows one of two tutorial texts and reports back once the player has gone on. Init must come
 * before the press, since it stores the callback that OnNextPressed runs after the popup is hidden
 * and destroyed. The popup changes no bonus state itself; whatever follows belongs to that
 * callback.
 */
namespace Plumora.Game.Store;

/// <summary>Introduces the daily bonus after the first won level; going on switches the bonus on and looks at it.</summary>
public sealed class DailyBonusTutorialPopup(Label mainText) : Component
{
    private Action? OnNextAction;
    private bool isClosing;

    public void Init(Action next)
    {
        OnNextAction = next;
        var key = DefaultData.SharedData().IsDailyBonusActive ? "DailyBonusActiveTutorialStr" : "DailyBonusInActiveTutorialStr";
        // A null or empty text leaves the label with the words given to it in Build.
        if (DefaultData.SharedData().GetBasicTutorialText(key) is { Length: > 0 } text) mainText.Text = text;
        SoundController.SharedController().PlaySwishSound();
    }

    public void OnNextPressed()
    {
        // The hide takes time, so a second press during it must not start another.
        if (isClosing) return;
        isClosing = true;
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            var next = OnNextAction;
            OnNextAction = null;
            Node.Destroy();
            Guard.Run(next);
        });
    }

    [Template("Popups/DailyBonusTutorialPopup")]
    private static Node Build() => Theme.Popup("DailyBonusTutorialPopup", "DailyBonusTutorial_Title",
            Ui.Row("Picture", Gap.Medium, Theme.Character(Mood.Pointing, 240), Theme.Icon("Gift", "Icons/gift", 200)),
            Theme.Body("MainText", "BasicTutorialTexts_DailyBonusActiveTutorialStr").KeepPart(out Label text),
            Theme.Button("Next", "DailyBonusTutorial_Next", ButtonKind.Go, 380).OnClick((DailyBonusTutorialPopup popup) => popup.OnNextPressed())
                .ClosesOnBackKey())
        .With(new DailyBonusTutorialPopup(text));
}
