namespace Plumora.Game.Shell;

/// <summary>The pre-level popup, from the top: the level, its stars, the goal in pictures and words, the boosters, and play.</summary>
internal static class PreLevelLayout
{
    private static readonly Vector2 BoosterRow = new(0, -212);

    [Template("Popups/MenuPlay")]
    private static Node Build()
    {
        var goalInfo = InfoBoostersGoals.Build();
        var panel = MenuLayout.Panel("LevelZub", 1010, null,
            StarArch.Blank(116).At(0, 358).With(BlankKey()),
            Goal().At(0, 112).With(Info("GoalInfoButton", menu => menu.OnClickGoalInfoButton(goalInfo)).At(Anchor.TopRight, -14, -14)),
            Theme.Text("BoostersTitle", "MenuPlay_Boosters", TextStyles.Heading.Sized(34)).Sized(440, 50).At(0, -92),
            Info("BoostInfoButton", menu => menu.ShowInfo()).At(276, -92),
            MenuLayout.MainButton("Play", "MenuPlay_Play").At(0, -384).OnClick((AnimationManager menu) => menu.Play()),
            Theme.CloseButton("Close").OnClick<AnimationManager>(Close)).At(0, -30);

        var popup = MenuLayout.Popup("MenuPlay", panel, goalInfo, new MenuMapChallengeActivator());
        MenuBoosterUnlocker.AddSlots(popup, panel, BoosterRow);
        return popup;
    }

    /// <summary>The outline of a key, hung on a star once the level is known.</summary>
    public static Node BlankKey() => Theme.Icon(KeyHint.BlankKeyName, "Icons/key", 72).Faded(0.7f).With(new KeyAnimation());

    private static Node Goal() => MenuLayout.Inset("Goal", 320,
        Theme.Character(Mood.Pointing, 236).At(-190, 66),
        GoalTiles.Row(114, isAhead: true).At(92, 52),
        MenuLayout.Counter("TargetDescription1", TextStyles.Body).Sized(530, 92).At(0, -98));

    private static Node Info(string name, Action<AnimationManager> show) => Theme.RoundButton(name, "info", ButtonKind.Plain, 60).OnClick(show);

    private static void Close(AnimationManager menu)
    {
        menu.CloseMenuPlay();
        menu.CloseMenu();
        menu.DoLevelCompleteAnimationsAfterTryAgain();
    }
}
