namespace Plumora.Game.Shell;

/// <summary>The level-failed popup: the heroine crying in the rain above what was left to do.</summary>
internal static class FailedLayout
{
    private const float HiddenY = 100;

    /// <summary>Where the goal's row and the key's row stand; alone, the goal's row takes the middle of both places.</summary>
    internal const float FirstGoalY = -12, SecondGoalY = -126;

    [Template("Popups/MenuFailed")]
    private static Node Build()
    {
        var heroine = Ui.Picture("Character", (Sprite?)null, new Idle { Sway = 2.5f, Period = 1.6f }).Sized(360).At(0, HiddenY);
        var panel = MenuLayout.Panel("LevelZubFailed", 840, new Node("Heroine", heroine, new AnimateCharacter(heroine)).At(0, 136),
            Ui.Row("Headline", Gap.Small,
                Theme.Icon("Heart", "Icons/heart_broken", 84).With(new Oscillations(6, 0.7f)),
                MenuLayout.Fitted(Theme.Text("Text", "MenuFailed_Title", TextStyles.Heading.Sized(46)))).At(0, 286),
            MenuLayout.Inset("Remaining", 176, Ui.Row("Row", Gap.Large,
                MenuLayout.Fitted(Theme.Text("Caption", "MenuFailed_Remaining", TextStyles.Body)),
                GoalTiles.Row(136, isAhead: false))).At(0, 146),
            GoalRow(1).At(0, FirstGoalY),
            GoalRow(2).At(0, SecondGoalY),
            MenuLayout.MainButton("TryAgain", FailedMenu.WayOnTerm()).At(0, -288).With(new FailedWayOn())
                .OnClick((AnimationManager menu) => menu.Next(true)),
            // A lost level waits for the player's own click, as its continue offer does.
            Theme.CloseButton("Close", backKey: false).OnClick<AnimationManager>(Close)).At(0, -140);

        var popup = MenuLayout.Popup("MenuFailed", panel, [.. Features.LostPopupParts(), new LevelFailedLogController(),
            new RewardedVideoForExtraMoves(heroine.Parent!)]);
        popup.Add(MenuEffects.Drizzle()).SiblingIndex = panel.SiblingIndex;
        return popup;
    }

    private static Node GoalRow(int goal) => Theme.ListRow($"Target{goal}",
        MenuLayout.Counter($"TargetDescription{goal}", TextStyles.Body.Sized(30) with { Align = TextAlign.Left })
            .Stretch(new Insets(112, 10, 24, 10)),
        Theme.Icon($"TargetCheck{goal}", "Icons/check", 72).At(Anchor.Left, 60, 2),
        Theme.Icon($"TargetUnCheck{goal}", "Kit/glyph_close", 56).Tinted(Color.Hex(0xF0403C)).At(Anchor.Left, 60, 2));

    private static void Close(AnimationManager menu)
    {
        menu.CloseMenu();
        menu.OnQuitLevelAfterTryAgain();
    }
}
