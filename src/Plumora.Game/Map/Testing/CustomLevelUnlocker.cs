/*
 * Counts taps on a transparent button, and a tenth tap less than six seconds after the first
 * builds a popup on the global canvas. A number typed there goes to LevelsMap, while the tools
 * registered by the features run their own actions. The tap count and the last level entered live
 * in the component, so both outlast a closed panel.
 */
namespace Plumora.Game.Map;

/// <summary>The testers' panel, opened by ten quick taps on an unseen button under the middle of the top bar.</summary>
internal sealed class CustomLevelUnlocker : Component
{
    private const int TapsToOpen = 10;

    private static readonly TimeSpan SeriesLimit = TimeSpan.FromSeconds(6);

    /// <summary>
    /// The clear-data button unlocks up to this level: 20 until Enter has accepted another number.
    /// </summary>
    private int levelNumber = 20;
    private int clickCount;
    private DateTime firstTap;

    public static Node Build()
    {
        var unlocker = new CustomLevelUnlocker();
        return new Node("HiddenButton", unlocker, new Image { Color = Color.Clear }, new Button(unlocker.OnClickHiddenButton))
            .Sized(120, 80).Dock(Anchor.Top, 0, -130);
    }

    /// <summary>A slow series starts again. Once the panel has opened, taps count on and open nothing until a level is entered.</summary>
    private void OnClickHiddenButton()
    {
        // Only the first tap sets the start, so the limit spans the whole series and not the gap
        // between two taps. Ten taps in 5.9 seconds open the panel; in exactly 6 they set the
        // count back to zero.
        if (++clickCount == 1) firstTap = CustomDateTime.Now;
        if (clickCount != TapsToOpen) return;
        if (CustomDateTime.Now - firstTap < SeriesLimit) ShowPanel();
        else clickCount = 0;
    }

    private void ShowPanel()
    {
        var field = EntryDialog.Field("LevelInputField", "Enter Level to Unlock upto", isSecret: false).KeepPart(out TextEntry entry);
        var panel = Theme.Popup("TestingPanel", "Testing_Title",
        [
            field,
            Tool("Enter", ButtonKind.Go).Keep(out var enter),
            .. Features.Tools(ToolPanel.LevelUnlocker).Select(static tool => Tool(tool.Name, ButtonKind.Plain).OnClick(tool.Use)),
            Tool("ClearData", ButtonKind.Leave).OnClick(UnlockLevelsAndClearData),
        ]);
        panel.Find("Panel")!.Add(Theme.CloseButton().OnClick(() => panel.Destroy()));
        enter.OnClick(() =>
        {
            // Text that yields no number leaves the panel open and changes nothing.
            if (EntryDialog.ReadNumber(entry.Text) is not { } level) return;
            levelNumber = level;
            UnlockLevels();
            panel.Destroy();
            clickCount = 0;
        });
        PopupManager.SharedManager().canvasGlobalTransform.Add(panel);
    }

    private static Node Tool(string name, ButtonKind kind) => Theme.Button(name, $"Testing_{name}", kind, Theme.ContentWidth, 92);

    private void UnlockLevels() => Shared<LevelsMap>.Required.UnlockLevelsUpto(levelNumber);

    private void UnlockLevelsAndClearData()
    {
        // The wipe comes first, so that whatever the unlocking stores is not deleted with the
        // rest.
        Prefs.DeleteAll();
        Prefs.Save();
        UnlockLevels();
    }
}
