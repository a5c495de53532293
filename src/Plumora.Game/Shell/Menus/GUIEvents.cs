namespace Plumora.Game.Shell;

/// <summary>The handlers of the fixed buttons of the map and the level screen. The in-level menu's work on children by name.</summary>
public sealed class GUIEvents : Component
{
    public const string LevelMenuName = "BottomPanelMenuButton";

    private const float UnfoldSeconds = 0.25f;
    private const float ArrowGap = 60;

    /// <summary>Until the player is past this level there is no map to quit to.</summary>
    private const int LastOpeningLevel = 2;

    private bool isUnfolded;

    /// <summary>The one on the level screen, while that is shown.</summary>
    public static GUIEvents? OfLevel => Scene.Find(LevelMenuName)?.Get<GUIEvents>();

    private static LevelManager Game => LevelManager.THIS;
    private static TutorialManager? Tutorials => Scene.Find<TutorialManager>();
    private Node Shade => Node.FindDeep("BlackPanel")!;
    private Node Panel => Node.FindDeep("MenuPanel")!;

    public void PlayButtonClickSound() => Menu.Click();

    public void Settings()
    {
        LeaderboardData.IsBackTouchDisable = true;
        PlayButtonClickSound();
        PopupManager.SharedManager().CreateSettingsPopup();
    }

    /// <summary>The prize wheel's button beside the map, and the one of its lesson.</summary>
    public void SpinButtonClick() => Features.PressButton(RightSideUIEnum.SpinWheel);

    public void FaceBookLogin()
    {
        PlayButtonClickSound();
        InitScript.Instance.CallFBLogin();
    }

    public void Share() => InitScript.Instance.Share();

    /// <summary>Pauses the level and unfolds its menu, or folds it and plays on.</summary>
    public void ShowInGameMenu()
    {
        if (Game.blocksTutorialManager is { IsBlockTutorialActive: true }) return;
        if (InGameBoosterUnlockerController.SharedController().IsTutorialShowing()) return;

        var tutorials = Tutorials;
        var pointsAtHelp = tutorials?.IsLevel9TutorialShowing() ?? false;
        if (pointsAtHelp) tutorials?.HideLevel9Tutorial();
        LeaderboardData.IsBackTouchDisable = false;
        PlayButtonClickSound();

        if (Game.gameStatus == GameState.Playing) Unfold(pointsAtHelp);
        else if (Game.gameStatus == GameState.Pause) Fold();

        tutorials?.isLevel9Part1TutorialShown = true;
        InitScript.Instance.DisableCanvasPell();
        DisableArrowTutorial();
        EnableTouchMenuButtons();
        Shade.Require<Image>().CatchesTouches = true;
    }

    public void CheckToDisableQuitButton()
    {
        var canQuit = LevelsMap.GetMaximumUnlockedLevel() > LastOpeningLevel || Game.currentLevel > LastOpeningLevel;
        SetUsable(canQuit, "QuitButton");
        InLevelMenu.SayWhenQuitOpens(Panel, !canQuit);
    }

    public void DisableArrowTutorial()
    {
        HideArrow(Node);
        if (InitScript.Instance.CanvasPell.Find("QuitBtnMessageBox") is not { } message) return;
        InitScript.Instance.DisableCanvasPell();
        message.Active = false;
    }

    public void EnableTouchMenuButtons()
    {
        SetUsable(true, "Music", "Sound", "Hint", "InfoButton", "Resume", "MenuButton");
        CheckToDisableQuitButton();
    }

    /// <summary>Leaves only the help button.</summary>
    public void DisableTouchMenuButtons() => SetUsable(false, "Music", "Sound", "Hint", "QuitButton", "Resume", "MenuButton");

    public void EnableMenuButton()
    {
        SetUsable(false, "InfoButton");
        SetUsable(true, "Resume", "MenuButton");
    }

    /// <summary>Puts the menu away at once, and leaves the level's state alone.</summary>
    public void ForceCloseInGameMenu()
    {
        isUnfolded = Shade.Active = false;
        Panel.KillTweens();
        Panel.Scaled(0).Active = false;
    }

    public void DismissLevel4Tutorial()
    {
        if (Tutorials is not { } tutorials) return;
        tutorials.isLevel9Part1TutorialShown = true;
        tutorials.SetForthLevelTutorialPrefs();
        tutorials.DismissLevelTutorial();
    }

    internal static void HideArrow(Node? holder)
    {
        holder?.Find("ArrowLeftRightZub")?.Active = false;
        holder?.Find("ArrowText")?.Active = false;
    }

    /// <summary>The last move may have played out behind the menu, so the outcome is checked at once.</summary>
    internal static void Resume()
    {
        Game.gameStatus = GameState.Playing;
        Game.CheckWinLose();
    }

    /// <summary>A cascade plays on behind the menu, and may end the pause by winning the level or reshuffling the board.</summary>
    protected override void OnUpdate()
    {
        if (isUnfolded && Game.gameStatus != GameState.Pause) Withdraw();
    }

    protected override void OnDisabled()
    {
        if (isUnfolded) Withdraw();
    }

    private void Withdraw()
    {
        ForceCloseInGameMenu();
        Shared<PopupManager>.Current?.RemoveQuitPopup();
    }

    private void Unfold(bool pointsAtHelp)
    {
        Game.gameStatus = GameState.Pause;
        isUnfolded = Shade.Active = Panel.Active = Panel.Interactable = true;
        new Switches(Panel).Refresh();
        Panel.KillTweens();
        Panel.ScaleTo(1, UnfoldSeconds).Eased(Ease.OutBack).OnComplete(pointsAtHelp ? PointAtHelp : null);
    }

    private void Fold()
    {
        isUnfolded = Shade.Active = Panel.Interactable = false;
        Panel.KillTweens();
        Panel.ScaleTo(0, UnfoldSeconds).Eased(Ease.InBack).OnComplete(() => Panel.Active = false);
        Resume();
    }

    private void PointAtHelp()
    {
        var (arrow, help) = (Node.Find("ArrowLeftRightZub")!, Panel.FindDeep("InfoButton")!);
        arrow.Position = help.ToWorld(new Vector2(help.Rect.Max.X + ArrowGap, 0));
        arrow.Active = true;
        DisableTouchMenuButtons();
    }

    private void SetUsable(bool usable, params ReadOnlySpan<string> buttons)
    {
        foreach (var name in buttons) Node.FindDeep(name)?.Get<Button>()?.Interactable = usable;
    }
}
