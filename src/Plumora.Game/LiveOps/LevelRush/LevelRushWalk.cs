namespace Plumora.Game.LiveOps;

/// <summary>A rush that has started is introduced on the walk from a won level, once; closing its popup lets the walk go on.</summary>
internal static class LevelRushWalk
{
    public static WalkStep IntroduceLevelRush { get; } = new(WalkStop.Arrived, 30, static (_, next) =>
    {
        var rush = LevelRushController.SharedInstance();
        if (!rush.IsLevelRushActive() || rush.IsLevelRushPopupShown() || !DefaultData.SharedData().IsLevelRushPopupActive) return false;

        LevelRushController.NeedToMoveLevelMarker = true;
        LevelRushController.OnCloseLevelRushPopup = next;
        rush.OnDefaultDataDownloadCompleted();
        rush.ShowLevelRushPopup();
        return true;
    });
}
