namespace Plumora.Game.LiveOps;

/// <summary>The hunt's button in the map's left column.</summary>
internal static class TreasureHuntButton
{
    /// <summary>The button carries the bar of keys collected and, while a hunt runs, its countdown in the caption.</summary>
    public static Node Build()
    {
        var button = SideButtons.Button(LeftSideUIEnum.TreasureHunt, "Icons/key");
        button.Find("Face")!.Add(Theme.ProgressBar("KeysBar", SideButtons.Size + 16, 34)
            .With(Ui.Text("KeysText", TextStyles.Number.Sized(22)).Stretch(new Insets(6, 1, 6, 1)))
            .At(Anchor.Bottom, 0, -2).Hidden());
        return button.With(new KeyAnimationController());
    }

    /// <summary>The button shows from the hunt's first level on, and for as long as a hunt lasts.</summary>
    public static void Refresh(Node button)
    {
        var settings = DefaultData.SharedData();
        var reached = Math.Max(LevelManager.THIS.currentLevel, LevelsMap.GetMaximumUnlockedLevel() + 1);
        var isDue = reached >= settings.challengesInfo.startingLevel
            || MiniChallengesController.SharedController().HasChallengeStarted;
        button.Active = MiniChallengesController.IsAvailable && settings.IsDownloadSuccessful() && isDue;
    }
}
