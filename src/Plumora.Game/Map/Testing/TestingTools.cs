/*
 * Builds a node of tap-sequence gates, each tying a series of screen sides to one cheat, together
 * with the hidden button of CustomLevelUnlocker. The gates act on the shared LevelsMap, on
 * AllInOneCheats or on the scene's LevelsUpdater. The node starts hidden, and the component on its
 * parent shows or hides it at every update.
 */
namespace Plumora.Game.Map;

/// <summary>The testers' ways to skip ahead on the map. They exist only while the settings switch testing mode on.</summary>
internal sealed class TestingTools(Node tools) : Component
{
    private static LevelsMap Map => Shared<LevelsMap>.Required;

    public static Node Build()
    {
        var tools = new Node("Tools",
            Gate(AllInOneCheats.PanelName, () => AllInOneCheats.ShowPanel(),
                new(ScreenSide.MiddleLeft, 1), new(ScreenSide.MiddleRight, 1), new(ScreenSide.MiddleLeft, 1), new(ScreenSide.MiddleRight, 1)),
            Gate("LevelNumberUnlocker", AskForLevel, new(ScreenSide.MiddleLeft, 2), new(ScreenSide.MiddleRight, 2)),
            Gate("LevelUnlocker", UnlockEverything,
                new(ScreenSide.MiddleRight, 3), new(ScreenSide.MiddleLeft, 1), new(ScreenSide.MiddleRight, 1)),
            Gate("TestLevelDownloader", DownloadEverything, new(ScreenSide.MiddleLeft, 3), new(ScreenSide.MiddleRight, 3)),
            Gate("UserGemsInfo", AllInOneCheats.ShowUserGemsInfo, new(ScreenSide.BottomLeft, 3), new(ScreenSide.BottomRight, 3)),
            CustomLevelUnlocker.Build()).Stretch().Hidden();
        return new Node(nameof(TestingTools), new TestingTools(tools), tools).Stretch();
    }

    /// <summary>
    /// Switches the child node and not its own, so the check goes on while the tools are hidden and
    /// a change of the setting takes effect without a rebuild.
    /// </summary>
    protected override void OnUpdate() => tools.Active = DefaultData.SharedData().IsTestingMode();

    private static Node Gate(string name, Action opened, params TapControl[] taps) =>
        new(name, new CheatUnlocker { unlockSeq = taps, OnCheatSuccess = opened });

    /// <summary>
    /// The map is looked up when the dialog opens, not when the number is confirmed.
    /// </summary>
    private static void AskForLevel() => EntryDialog.AskForNumber("Enter Level to Unlock upto", Map.UnlockLevelsUpto);

    /// <summary>
    /// Does nothing in a scene that has no LevelsUpdater.
    /// </summary>
    private static void DownloadEverything() => Scene.Find<LevelsUpdater>()?.AskToDownloadNewLevels();

    private static void UnlockEverything()
    {
        ZubAlertView.sharedInstance.ShowAlertViewCS(
            Localization.Get("Unlock"), Localization.Get("Unlocked all levels :)"), Localization.Get("Ok"), null, 1);
        // The preference is saved before the map unlocks its levels, so it is stored even if the
        // unlocking fails.
        Prefs.SetInt(InitScript.EndlessLivesKey, 1);
        Prefs.Save();
        Map.UnlockAllLevels();
    }
}
