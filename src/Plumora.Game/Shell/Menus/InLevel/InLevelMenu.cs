namespace Plumora.Game.Shell;

/// <summary>The layout of the level screen's menu button, the pause menu that it unfolds, and the question before quitting.</summary>
internal static class InLevelMenu
{
    private const float SwitchSpacing = 180;
    private const float SwitchSize = 116;
    private const float ButtonWidth = 440;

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

    private static Node Panel() => Theme.Panel("MenuPanel", Theme.PanelWidth, 760,
        new AnimationManager(),
        Theme.Ribbon("Ribbon", "Pause_Title").At(Anchor.Top, 0, -24),
        Switch("Sound", "sound", "SettingsPopup_Sound", (menu, off) => menu.SoundOff(off)).At(-SwitchSpacing, 212),
        Switch("Music", "music", "SettingsPopup_Music", (menu, off) => menu.MusicOff(off)).At(0, 212),
        Switch("Hint", "help", "SettingsPopup_Hints", (menu, off) => menu.ToogleHints(off)).At(SwitchSpacing, 212),
        Theme.Button("Resume", "Pause_Resume", ButtonKind.Go, ButtonWidth, 124).At(0, 0)
            .OnClick((GUIEvents events) => events.ShowInGameMenu()),
        Theme.Button("InfoButton", "Pause_HowToPlay", ButtonKind.Plain, ButtonWidth, 100).At(0, -136)
            .OnClick((AnimationManager menu) => menu.PauseInfo()),
        Theme.Button("QuitButton", "Quit_Quit", ButtonKind.Leave, ButtonWidth, 100).At(0, -260)
            .OnClick((AnimationManager menu) => menu.showGameLikeAlertView()));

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
