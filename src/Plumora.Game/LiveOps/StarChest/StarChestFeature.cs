/*
 * Ties the star chest to the core through one Feature value, whose hooks hand over to the chest's
 * controller, settings, icon, flight and walk classes. The LevelWon hook has to come before the
 * Flight hook, because Fly replays the level and star count that CheckAndAddStarsToStarChestBox
 * stored.
 */
namespace Plumora.Game.LiveOps;

/// <summary>The star chest's hooks on the core.</summary>
internal static class StarChestFeature
{
    private const int PresetStarsInChest = 19;

    /// <summary>
    /// Built anew on each read, so lasting state belongs in StarChestController. TryAgainStars
    /// doubles only while the bonus runs: 3 stars become 6.
    /// </summary>
    public static Feature Door => new("Star chest")
    {
        SettingsReady = static () => StarChestController.SharedController().OnDefaultDataDownloadComplete(),
        Settings = StarChestSettings.Blocks,
        DoublersStart = StarChestController.ActivateBonusMultiplier,
        Button = new(RightSideUIEnum.StarChest, static () => SideButtons.WithBonusMark(
            StarChestIcon.Build($"{RightSideUIEnum.StarChest}"), MultiplierType.kStarChest, StarChestController.IsBonusMultiplierActive)),
        LevelWon = static won => StarChestLevelWon.CheckAndAddStarsToStarChestBox(won.Level, won.StarsGained),
        Flight = new(20, StarChestLevelWon.Fly),
        Walk = [StarChestWalk.HoldForFullChest],
        LostPopup = new(TryAgainStars: static stars => StarChestController.IsBonusMultiplierActive() ? stars * 2 : stars,
            TryAgainLost: static () => StarChestController.SharedController().UpdateProgress(null)),
        Tools = [new(ToolPanel.LevelUnlocker, 20, "StarsInChest", static () => StarChestController.SetStars(PresetStarsInChest))],
    };
}
