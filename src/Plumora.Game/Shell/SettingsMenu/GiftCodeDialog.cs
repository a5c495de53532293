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
        var entry = new TextEntry(text.Require<Label>());
        return Theme.Popup(TemplateName, "GiftCode_Title",
                Theme.Icon("Gift", "Icons/gift", 150),
                Theme.Body("Message", "GiftCode_Message"),
                Ui.Surface("PasswordInputField", "Kit/inset", text, entry).Sized(Theme.ContentWidth, 96),
                Theme.Buttons(
                    Theme.Button("CancelButton", "GiftCode_Cancel", ButtonKind.Leave, HalfRow, 96)
                        .OnClick((GiftCodeDialog dialog) => dialog.Close()),
                    Theme.Button("OkButton", "InfoPopup_Okay", ButtonKind.Go, HalfRow, 96)
                        .OnClick((GiftCodeDialog dialog) => dialog.Redeem())))
            .With(new GiftCodeDialog(entry));
    }

    private void Close() => PopupHideManager.HidePopupWithAnim(Node, () => Node.Destroy());

    private void Redeem()
    {
        Close();
        Check(entry.Text);
    }

    /// <summary>
    /// Checks a code with the online service behind the map's waiting panel, pays its gems once per code and says how it went.
    /// The settings' entry and the hidden prompt both redeem through here.
    /// </summary>
    public static void Check(string code)
    {
        var panel = Scene.Find<MapCamera>(includeInactive: true)?.loadingPanel;
        panel?.Show(Localization.Get("Checking your code..."));
        ServerController.SharedController().CheckForCodeValidation(code, (message, gems) =>
        {
            panel?.Hide();
            // A code is used up online after it is paid; should that removal be lost, the code still pays only once here.
            var paid = gems > 0 && Wallet.Credit("giftcode:" + code, gems);
            if (paid) EventLogger.ResourceEventAsSource(gems, "GemsAward", "Code Validation Success Award");
            Tell(paid ? Localization.Get("GiftCode_Redeemed")?.Replace("{count}", $"{gems}") : Localization.Get(Refusal(message)));
        });
    }

    /// <summary>
    /// The player always hears how a code went: the dialog is gone by then, and gems alone, or nothing at all, leave a mistyped,
    /// used or unchecked code indistinguishable from a redeemed one.
    /// </summary>
    private static void Tell(string? message) =>
        ZubAlertView.sharedInstance.ShowAlertViewCSAndroid(Localization.Get("GiftCode_Title"), message, Localization.Get("OK"), null, tag: 0);

    /// <summary>The service's reason, or the one for a code that pays nothing here because this game has paid it before.</summary>
    private static string Refusal(string message) => message.Length > 0 ? message : "Not a valid code.";
}
