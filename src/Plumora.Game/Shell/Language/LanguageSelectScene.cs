namespace Plumora.Game.Shell;

/// <summary>The first scene. It asks for the language on the very first launch, and on every later one passes straight on.</summary>
public sealed class LanguageSelectScene : Component
{
    public const string SceneName = "Language";
    public const string LanguagePopupShownOnStart = "Wex_LanguagePopupShownOnStarKey";

    private const float LeaveDelay = 0.2f;

    /// <summary>
    /// The player chose the language in this scene during this run of the game, so the loading scene that follows does not ask
    /// again. A game left before the first start has ended asks once more in the loading scene, as this scene is then passed.
    /// </summary>
    public static ref bool IsLanguageChosen => ref App.State<Statics>().IsLanguageChosen;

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
        // The loading scene follows the press after the delay: the panel slides out within it, and the scene changes once it
        // has gone, so that no popup is cut off halfway and left counted as shown.
        foreach (var slide in popup.FindAll<PopupHide>())
            slide.animTime = LeaveDelay;
        var panel = popup.Require<LangugageSelectPanel>();
        panel.Closing = () => logo.MoveLocalBy(TitleArt.LogoDrop, LeaveDelay).Eased(Ease.InQuad);
        panel.Closed = () => Node.Add(new GoToScene { sceneDelay = 0 });
        IsLanguageChosen = false;
        popup.FindDeep("OkayButton")!.Require<Button>().Clicked += () => IsLanguageChosen = true;
        Prefs.SetInt(LanguagePopupShownOnStart, 1);
    }

    private sealed class Statics
    {
        public bool IsLanguageChosen;
    }

    [Scene(SceneName)]
    private static Node Build() =>
        new(SceneName,
            new Node("Main Camera", new Camera()),
            Canvas.OnScreen("Canvas", SortingOrders.GlobalCanvas, TitleArt.Backdrop("Title"), new LanguageSelectScene()));
}
