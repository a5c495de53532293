/*
 * Builds a popup with a two-column grid of buttons, each bound to one static method, and adds it
 * to the popup canvas. The tools pass their work on to the map, the updater, InitScript or
 * DefaultData, and those that need a number ask for it through EntryDialog first. Results meant
 * for reading are shown as system alerts.
 */
namespace Plumora.Game.Online;

/// <summary>
/// The testers' panel of every tool at once, behind its own tap sequence and the testing password. Each tool that asks for a
/// number takes only a few digits: no sign, no letters, nothing empty.
/// </summary>
public static partial class AllInOneCheats
{
    public const string PanelName = nameof(AllInOneCheats);

    /// <summary>
    /// Null while no map is current. UnlockAllLevels then does nothing, and
    /// UnlockUptoSpecificLevels still asks for its number but has no effect.
    /// </summary>
    private static LevelsMap? Map => Shared<LevelsMap>.Current;

    /// <summary>The panel of tools over the popups.</summary>
    public static Node ShowPanel()
    {
        // Removes a panel that is still open, so that showing it again does not stack two. The
        // lookup relies on the popup below carrying the same name.
        PopupManager.SharedManager().canvasGlobalTransform.Find(PanelName)?.Destroy();
        var panel = Theme.Popup(PanelName, "Testing_Title",
            Ui.Grid("Tools", 2, Gap.Small,
            [
                Tool(nameof(UnlockAllLevels), UnlockAllLevels),
                Tool(nameof(UnlockUptoSpecificLevels), UnlockUptoSpecificLevels),
                Tool(nameof(DownloadAllLevels), DownloadAllLevels),
                Tool(nameof(RefillLives), RefillLives),
                Tool(nameof(GetGems), GetGems),
                .. Features.Tools(ToolPanel.AllInOne).Select(static tool => Tool(tool.Name, tool.Use)),
                Tool(nameof(ShowGraphicsMemory), ShowGraphicsMemory),
                Tool(nameof(ShowUserGemsInfo), ShowUserGemsInfo),
                Tool(nameof(SetDevelopmentMode), SetDevelopmentMode),
                Tool(nameof(SetProductionMode), SetProductionMode),
            ]));
        panel.Find("Panel")!.Add(Theme.CloseButton().OnClick(() => panel.Destroy()));
        return PopupManager.SharedManager().canvasGlobalTransform.Add(panel);
    }

    public static void UnlockAllLevels() => Map?.UnlockAllLevels();

    /// <summary>
    /// ReadNumber takes at most four digits, so the level lies between 0 and 9999: "12" unlocks up
    /// to 12, while "12345" is refused and leaves the dialog open.
    /// </summary>
    public static void UnlockUptoSpecificLevels() => EntryDialog.AskForNumber("Enter Level to Unlock upto", level => Map?.UnlockLevelsUpto(level));

    public static void DownloadAllLevels() => Scene.Find<LevelsUpdater>()?.AskToDownloadNewLevels();

    public static void RefillLives() => InitScript.Instance.RestoreLifes();

    public static void GetGems() => EntryDialog.AskForNumber("Enter Gems to Get",
        gems => InitScript.Instance.AddGems(gems, playEffect: false, isFromCheatCode: true));

    /// <summary>
    /// The null leaves out the negative button, so the alert has only Ok, which the back key
    /// presses too.
    /// </summary>
    public static void ShowGraphicsMemory() => ZubAlertView.sharedInstance.ShowAlertViewCSAndroid(Localization.Get("Graphics Memory"),
        $"{Localization.Get("Your device has graphics memory of ")}{Device.GraphicsMemoryMegabytes}{Localization.Get(" MBs")}", null,
        Localization.Get("Ok"), 0);

    public static void SetDevelopmentMode() => ChangeMode(isDevelopment: true);

    public static void SetProductionMode() => ChangeMode(isDevelopment: false);

    private static void ChangeMode(bool isDevelopment)
    {
        // The mode is stored before the alert appears, so the answer to the alert does not affect
        // it.
        DefaultData.SetDevelopmentMode(isDevelopment);
        ZubAlertView.sharedInstance.ShowAlertViewCSAndroid(Localization.Get("Mode Changed"),
            Localization.Get("Kill and restart game to update assets!"), null, Localization.Get("Ok"), 0);
    }

    /// <summary>
    /// The name serves as both node name and text key: GetGems gives "Testing_GetGems". Two such
    /// widths plus the small gap fill the content width exactly.
    /// </summary>
    private static Node Tool(string name, Action action) =>
        Theme.Button(name, $"Testing_{name}", ButtonKind.Plain, (Theme.ContentWidth - Gap.Small) / 2, 92).OnClick(action);
}
