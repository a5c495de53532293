namespace Plumora.Game.Shell;

/// <summary>The choice of language, the same in the first scene, on the first start and from the settings.</summary>
public sealed class LangugageSelectPanel : Component
{
    /// <summary>Runs as the panel begins to slide out.</summary>
    public Action? Closing;

    /// <summary>Runs once the panel has slid out.</summary>
    public Action? Closed;

    [Template("Popups/LanguageSelectPopup")]
    public static Node Build() =>
        Theme.Popup("LanguageSelectPopup", "Language_Title",
                Ui.Grid("Content", 2, Gap.Small, Localization.Languages.Select(LanguageToggleButton.Build)),
                Theme.Button("OkayButton", "Language_Continue").OnClick((LangugageSelectPanel panel) => panel.OnClickClose()))
            .WithClose((LangugageSelectPanel panel) => panel.OnClickClose())
            .With(new LangugageSelectPanel());

    private void OnClickClose()
    {
        Guard.Run(Closing);
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            Node.Destroy();
            Guard.Run(Closed);
        });
    }
}
