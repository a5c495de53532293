namespace Plumora.Game.Shell;

/// <summary>Draws the system's alerts with the kit, above every scene and through changes of scene.</summary>
public static class AlertPresenter
{
    private const int AboveEverything = 100;

    public static void Install() => NativeAlerts.Presenter = Present;

    private static void Present(Alert alert)
    {
        var canvas = Canvas.OverEverything("Alert", AboveEverything).KeepAcrossScenes();
        var sideBySide = alert.Buttons.Count == 2;
        var width = sideBySide ? (Theme.ContentWidth - Gap.Medium) / 2 : Theme.ButtonWidth;

        // The back key answers an alert that has one way out. Between two or more it leaves the choice to the player, as the cancel
        // of some alerts is their yes.
        var back = alert.Buttons.Count == 1 ? alert.Buttons[0] : null;

        Node Answer(AlertButton answer)
        {
            // A lone button only acknowledges, even where it is the negative one. Numbered choices are equals.
            var kind = alert.Buttons.Count == 1 ? ButtonKind.Go
                : answer.Code >= NativeAlerts.Cancel ? ButtonKind.Plain
                : answer.IsDismissal ? ButtonKind.Leave : ButtonKind.Go;
            var button = Theme.Button($"Button{answer.Code}", null, kind, width, sideBySide ? 96 : Theme.ButtonHeight)
                .KeepPart(out Label label);
            label.Text = answer.Text;
            if (answer == back) button.ClosesOnBackKey();
            return button.OnClick(() => PopupHideManager.HidePopupWithAnim(canvas, () =>
            {
                canvas.Destroy();
                alert.Press(answer);
            }));
        }

        SceneObject[] buttons = [.. alert.Buttons.Select(Answer)];
        Scene.Add(canvas.With(Theme.Popup("AlertPopup", null,
            Filled(Theme.Heading("Title", null), alert.Title),
            Filled(Theme.Body("Message", null), alert.Message),
            sideBySide ? Theme.Buttons(buttons) : Ui.Column("Buttons", Gap.Small, buttons))));
    }

    private static Node? Filled(Node label, string text)
    {
        label.Require<Label>().Text = text;
        return text == "" ? null : label;
    }
}
