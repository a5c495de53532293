/*
 * Builds a popup whose legal links and Accept button hand their clicks to public callbacks, which
 * whoever shows the dialog sets; the links leave it open, while Accept also starts the hiding
 * animation.
 */
namespace Plumora.Game.Shell;

/// <summary>The dialog that asks for consent to the terms of use. Only accepting closes it.</summary>
public sealed class CustomAlertView : Component
{
    public const string TemplateName = "Pell/CustomAlertView";

    public Action? OnClickTermsOfUse;
    public Action? OnClickPrivacyPolicy;
    public Action? OnClickAccept;

    [Template(TemplateName)]
    private static Node Build() =>
        TitleArt.BelowLogo(Theme.Popup("CustomAlertView", "CustomAlertView_Title",
            Theme.Body("Message", "CustomAlertView_Message"),
            Theme.Buttons(
                LegalPages.Link("TermsOfUse").OnClick((CustomAlertView dialog) => Guard.Run(dialog.OnClickTermsOfUse)),
                LegalPages.Link("PrivacyPolicy").OnClick((CustomAlertView dialog) => Guard.Run(dialog.OnClickPrivacyPolicy))),
            Theme.Button("Accept", "CustomAlertView_Accept").OnClick((CustomAlertView dialog) => dialog.Accept())))
            .With(new CustomAlertView());

    private void Accept()
    {
        // Destroying the node is left to the hide's callback, so that the animation still has
        // something to move. OnClickAccept below does not wait for it.
        PopupHideManager.HidePopupWithAnim(Node, () => Node.Destroy());
        Guard.Run(OnClickAccept);
    }
}
