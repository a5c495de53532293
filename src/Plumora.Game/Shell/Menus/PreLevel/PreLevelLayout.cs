/*
 * Builds the pre-level popup and the booster help that opens from it. The buttons only call the
 * AnimationManager on the popup's root, and Menu.For picks the behaviour by the root's name unless
 * the owner brings its own menu, so "MenuPlay" and "BoostInfo" must match the names there.
 */
namespace Plumora.Game.Shell;

/// <summary>
/// The pre-level popup, from the top: the heroine, the level, its stars, the goal in pictures and words, the boosters, and play.
/// </summary>
internal static class PreLevelLayout
{
    private static readonly Vector2 BoosterRow = new(0, -212);

    [Template("Popups/MenuPlay")]
    private static Node Build()
    {
        // Built first because the info button's handler captures this node, which is then added to
        // the popup after the panel.
        var goalInfo = InfoBoostersGoals.Build();
        // Places count from the panel's centre: at a height of 1010 its top edge is at 505, and
        // the heroine, 290 high around 644, reaches down to 499, just behind that edge.
        var panel = MenuLayout.Panel("LevelZub", 1010,
            Ui.Picture("Character", "Heroine/happy", new MoveUpDown(8, 1.2f)).Sized(290).At(0, 644),
            StarArch.Blank(116).At(0, 358).With([.. Features.LaunchStarMarks()]),
            Goal().At(0, 112).With(Info("GoalInfoButton", menu => menu.OnClickGoalInfoButton(goalInfo)).At(Anchor.TopRight, -14, -14)),
            Theme.Text("BoostersTitle", "MenuPlay_Boosters", TextStyles.Heading.Sized(34)).Sized(440, 50).At(0, -92),
            Info("BoostInfoButton", menu => menu.ShowInfo()).At(276, -92),
            MenuLayout.MainButton("Play", "MenuPlay_Play").At(0, -384).OnClick((AnimationManager menu) => menu.Play()),
            Theme.CloseButton("Close").OnClick((AnimationManager menu) => menu.CloseMenuPlay())).At(0, -120);

        var popup = MenuLayout.Popup("MenuPlay", panel, goalInfo, new MenuMapChallengeActivator());
        MenuBoosterUnlocker.AddSlots(popup, panel, BoosterRow);
        return popup;
    }

    [Template("Popups/BoostInfo")]
    private static Node BoosterInfo() =>
        Theme.Popup("BoostInfo", "BoostInfo_Title",
                Theme.Body("Intro", "BoostInfo_Intro"),
                Explain(BoostType.Stripes),
                Explain(BoostType.Packages),
                Explain(BoostType.Colorful_bomb),
                Theme.Button("GotIt", "InfoBoostersGoals_GotIt").OnClick((AnimationManager menu) => menu.CloseMenu()))
            .WithClose((AnimationManager menu) => menu.CloseMenu())
            .With(new AnimationManager());

    /// <summary>
    /// The enum member's name forms both the picture path and the text key, as in
    /// "Boosters/Stripes" and "BoostInfo_Stripes", so renaming a member means renaming both.
    /// </summary>
    private static Node Explain(BoostType booster) => Theme.ListRow($"{booster}",
            Theme.Icon("Icon", $"Boosters/{booster}", 116).At(Anchor.Left, 80, 2),
            Theme.Text("Text", $"BoostInfo_{booster}", TextStyles.Body.Sized(28) with { Align = TextAlign.Left })
                .Stretch(new Insets(152, 12, 20, 12)))
        .Sized(Theme.ContentWidth, 150);

    /// <summary>
    /// The description's node name matters: the Counter_ on it goes by that name to write the text.
    /// </summary>
    private static Node Goal() => MenuLayout.Inset("Goal", 320,
        GoalTiles.Row(156, isAhead: true).At(0, 48),
        MenuLayout.Counter("TargetDescription1", TextStyles.Body).Sized(530, 92).At(0, -100));

    private static Node Info(string name, Action<AnimationManager> show) =>
        Theme.RoundButton(name, "info", ButtonKind.Plain, 60).OnClick(show);
}
