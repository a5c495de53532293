namespace Plumora.Game.Shell;

/// <summary>The layout of the level screen's menu button, the pause menu that it unfolds, and the question before quitting.</summary>
internal static class InLevelMenu
{
    private const float SwitchSpacing = 180;
    private const float SwitchSize = 116;
    private const float ButtonWidth = 440;
    private const float PanelHeight = 760;
    private const float QuitLaterRoom = 56;
    private const string QuitLaterName = "QuitLater";

    public static void Build(GameScene scene)
    {
        var menu = new Node(GUIEvents.LevelMenuName, new GUIEvents(),
            Lifted(Theme.Dimmer().Named("BlackPanel")).Hidden(),
            Lifted(Theme.RoundButton("MenuButton", "pause")).At(Anchor.BottomLeft, 72, 76)
                .OnClick((GUIEvents events) => events.ShowInGameMenu()),
            Lifted(Panel()).Scaled(0).Hidden(),
            Lifted(new Node("ArrowLeftRightZub", Theme.Icon("Arrow", "Icons/arrow_pointer", 104).Rotated(-90).With(new MoveLeftRight(-18))))
                .At(Anchor.BottomLeft, 0, 0).Hidden(),
            Lifted(Theme.Plate("ArrowText", 420, 130,
                Theme.Text("Text", "Pause_BackHint", TextStyles.Outlined.Sized(30)).Stretch(Gap.Large)))
                .At(Anchor.BottomLeft, 0, 0).Untouchable().Hidden());
        scene.LevelManager.menuBtnGObj = scene.LevelCanvas.Add(menu.Stretch());
    }

    /// <summary>Over the pieces that fly to their counters, and under the popups.</summary>
    private static Node Lifted(Node node) => node.With(new Canvas(SortingOrders.GlobalCanvas - 1));

    /// <summary>The parts stand at their places below the top, so that the room for the line under Quit grows at the foot.</summary>
    private static Node Panel() => Theme.Panel("MenuPanel", Theme.PanelWidth, PanelHeight,
        new AnimationManager(),
        Theme.Ribbon("Ribbon", "Pause_Title").At(Anchor.Top, 0, -24),
        Switch("Sound", "sound", "SettingsPopup_Sound", (menu, off) => menu.SoundOff(off)).At(Anchor.Top, -SwitchSpacing, -168),
        Switch("Music", "music", "SettingsPopup_Music", (menu, off) => menu.MusicOff(off)).At(Anchor.Top, 0, -168),
        Switch("Hint", "help", "SettingsPopup_Hints", (menu, off) => menu.ToogleHints(off)).At(Anchor.Top, SwitchSpacing, -168),
        // The menu has no round close: Resume is its way back, and the back key's.
        Theme.Button("Resume", "Pause_Resume", ButtonKind.Go, ButtonWidth, 124).At(Anchor.Top, 0, -380)
            .OnClick((GUIEvents events) => events.ShowInGameMenu()).ClosesOnBackKey(),
        Theme.Button("InfoButton", "Pause_HowToPlay", ButtonKind.Plain, ButtonWidth, 100).At(Anchor.Top, 0, -516)
            .OnClick((AnimationManager menu) => menu.PauseInfo()),
        Theme.Button("QuitButton", "Quit_Quit", ButtonKind.Leave, ButtonWidth, 100).At(Anchor.Top, 0, -640)
            .OnClick((AnimationManager menu) => menu.showGameLikeAlertView()),
        Theme.Text(QuitLaterName, "Pause_QuitLater", TextStyles.Small).Sized(Theme.ContentWidth, 40).At(Anchor.Top, 0, -722).Hidden());

    /// <summary>Shows or hides the line that says when a greyed Quit opens, and makes room for it in the panel.</summary>
    public static void SayWhenQuitOpens(Node panel, bool says)
    {
        panel.Find(QuitLaterName)!.Active = says;
        panel.Size = new Vector2(Theme.PanelWidth, says ? PanelHeight + QuitLaterRoom : PanelHeight);
    }

    private static Node Switch(string name, string glyph, string captionKey, Action<AnimationManager, Node> flip)
    {
        var off = Ui.Picture(name + "Off", "Kit/round_grey",
            Theme.Icon("Glyph", "Kit/glyph_" + glyph, SwitchSize * 0.56f).At(0, 4),
            new Node("Stroke", new Image { Color = Color.Hex(0xE5303C), CornerRadius = 6 }).Sized(SwitchSize * 0.86f, 12).At(0, 3)
                .Rotated(45))
            .Sized(SwitchSize * 1.05f).Hidden();
        // A switch that the player cannot press yet still shows whether it is on; only its own off face is grey.
        return Theme.RoundButton(name, glyph, ButtonKind.Plain, SwitchSize, greysWhenUnusable: false)
            .With(off, Theme.Text("Caption", captionKey, TextStyles.Small with { Wraps = false }).Sized(SwitchSpacing - Gap.Small, 40)
                .At(0, -86))
            .OnClick((AnimationManager menu) => flip(menu, off));
    }

    [Template("Popups/QuitPopup")]
    private static Node QuitPopup() =>
        Theme.Popup("QuitPopup", "Quit_Title",
                Ui.Row("Picture", 0, Theme.Character(Mood.Worried),
                    Theme.Icon("Heart", "Icons/heart_broken", 150).With(new Oscillations(6, 0.7f))),
                Theme.Body("Message", InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable ? "Quit_MessageUnlimited"
                    : "Quit_Message"),
                Theme.Button("KeepPlaying", "Quit_KeepPlaying", ButtonKind.Go, ButtonWidth, 124)
                    .OnClick((AnimationManager menu) => menu.PlayOnPressed()),
                Theme.Button("Quit", "Quit_Quit", ButtonKind.Leave, ButtonWidth, 100).OnClick((AnimationManager menu) => menu.BackToMap()))
            // A question in the middle of a level: the player answers it with a click of their own.
            .WithClose((AnimationManager menu) => menu.PlayOnPressed(), backKey: false)
            .With(new AnimationManager());
}
