namespace Plumora.Game.Online;

// The testers' tool for the hunt's keys.
public static partial class AllInOneCheats
{
    public static void UpdateKeys() => EntryDialog.AskForNumber("Enter Keys to Get", keys =>
    {
        TreasureHuntKeysController.SetHardCodedKeys(keys);
        Scene.Find<TreasureHuntKeysController>()?.UpdateProgress(null);
    });
}
