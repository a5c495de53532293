/*
 * Builds the gift code dialog, collects the typed code and hands it to GiftCodeRedemption. Open
 * spawns the template on the global canvas, and Build supplies the node tree with this component
 * on it. Cancel or the back key only closes the dialog, while OK closes it and then redeems.
 */
namespace Plumora.Game.Shell;

/// <summary>Takes a gift code and pays out the gems that the online service says it is worth.</summary>
public sealed class GiftCodeDialog(TextEntry entry) : Component
{
    private const string TemplateName = "PasswordCanvas";

    public static void Open() => Templates.Spawn(TemplateName, PopupManager.SharedManager().canvasGlobalTransform);

    [Template(TemplateName)]
    private static Node Build()
    {
        const float HalfRow = (Theme.ContentWidth - Gap.Medium) / 2;
        var text = Ui.Text("Text", TextStyles.Heading with { Wraps = false }).Stretch(new Insets(24, 8));
        // One entry serves both the input field and the dialog below, which is how Redeem sees
        // what was typed; a second instance would leave it reading another text.
        var entry = new TextEntry(text.Require<Label>());
        return Theme.Popup(TemplateName, "GiftCode_Title",
                Theme.Icon("Gift", "Icons/gift", 150),
                Theme.Body("Message", "GiftCode_Message"),
                Ui.Surface("PasswordInputField", "Kit/inset", text, entry).Sized(Theme.ContentWidth, 96),
                Theme.Buttons(
                    Theme.Button("CancelButton", "GiftCode_Cancel", ButtonKind.Leave, HalfRow, 96)
                        .OnClick((GiftCodeDialog dialog) => dialog.Close()).ClosesOnBackKey(),
                    Theme.Button("OkButton", "InfoPopup_Okay", ButtonKind.Go, HalfRow, 96)
                        .OnClick((GiftCodeDialog dialog) => dialog.Redeem())))
            .With(new GiftCodeDialog(entry));
    }

    private void Close() => PopupHideManager.HidePopupWithAnim(Node, () => Node.Destroy());

    private void Redeem()
    {
        Close();
        GiftCodeRedemption.Redeem(entry.Text);
    }
}
