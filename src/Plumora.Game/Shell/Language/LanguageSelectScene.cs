namespace Plumora.Game.Shell;

/// <summary>The first scene. It asks for the language on the very first launch, and on every later one passes straight on.</summary>
public sealed class LanguageSelectScene : Component
{
    public const string SceneName = "Language";
    public const string LanguagePopupShownOnStart = "Wex_LanguagePopupShownOnStarKey";

    private const float LeaveDelay = 0.2f;

    protected override void OnEnabled()
    {
        if (Prefs.Has(LanguagePopupShownOnStart))
        {
            Scene.Load(MainScene.Name);
            return;
        }

        var logo = Node.Add(TitleArt.Logo());
        var popup = Node.Add(TitleArt.BelowLogo(LangugageSelectPanel.Build()));
        popup.FindDeep("CloseButton")!.Active = false;
        // The wait runs beside the panel's slide-out, not after it: the loading scene follows the press within the delay.
        popup.Require<LangugageSelectPanel>().Closing = () =>
        {
            logo.MoveLocalBy(TitleArt.LogoDrop, LeaveDelay).Eased(Ease.InQuad);
            Node.Add(new GoToScene { sceneDelay = LeaveDelay });
        };
        Prefs.SetInt(LanguagePopupShownOnStart, 1);
    }

    [Scene(SceneName)]
    private static Node Build() =>
        new(SceneName,
            new Node("Main Camera", new Camera()),
            Canvas.OnScreen("Canvas", SortingOrders.GlobalCanvas, TitleArt.Backdrop("Title"), new LanguageSelectScene()));
}
