namespace Plumora.Game.Online;

// The testers' tool for the gems in the safe.
public static partial class AllInOneCheats
{
    public static void UpdateGemsInSafe() => EntryDialog.AskForNumber("Enter Gems to Get", static gems =>
    {
        BreakSafeController.SetGems(gems);
        BreakSafeFeature.ShowFreezeAndGems();
    });
}
