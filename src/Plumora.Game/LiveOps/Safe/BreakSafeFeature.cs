/*
 * Ties the gem safe to the core through one Feature, whose entries hand over to the safe's other
 * classes. On a win, LevelWon puts the gems into the store at once, and Flight only plays their
 * way to the map button afterwards, so what the player owns never waits for an animation. A
 * payment reaches BreakSafeController through Purchased, apart from any popup on screen.
 */
namespace Plumora.Game.LiveOps;

/// <summary>The gem safe's hooks on the core.</summary>
internal static class BreakSafeFeature
{
    private const int PresetGemsInSafe = 100;
    private const string SafeTitle = "BreakSafe_Title";

    /// <summary>
    /// Builds a new Feature at each read, so two reads do not give the same instance.
    /// </summary>
    public static Feature Door => new("Gem safe")
    {
        SettingsReady = BreakSafeController.OnDefaultDataDownloadComplete,
        Settings = BreakSafeSettings.Blocks,
        VisitCheck = new(10, ShowFreezeAndGems),
        QueuedPopups = [new(BreakSafeQueuedPopup.Template, 60)],
        LevelWon = static won => BreakSafeLevelWon.CheckAndAddGemsToSafe(won.Level, won.StarsGained),
        Flight = new(10, BreakSafeLevelWon.Fly, BreakSafeLevelWon.ShowCountBeforeFlight),
        Walk = [BreakSafeLevelWon.LetGoOnTheMap],
        MapEnabled = BreakSafeLevelWon.MapEnabled,
        Purchased = BreakSafeController.OnPurchased,
        DoublersStart = BreakSafeController.ActivateBonusMultiplier,
        StarterPackBought = BreakSafeController.UnlockBiggestOffer,
        HoldsThanks = static () => BreakSafePopup.IsOnScreen,
        Products =
        [
            ProductCatalogue.Product("breakthesafe", 7.99m, SafeTitle),
            ProductCatalogue.Product("unlock.the.safe", 2.99m, SafeTitle),
            ProductCatalogue.Product("open.the.safe", 3.99m, SafeTitle),
        ],
        Button = new(RightSideUIEnum.BreakTheSafe, static () => SideButtons.WithBonusMark(
            SideButtons.Button(RightSideUIEnum.BreakTheSafe, "Icons/gem_pile_medium"), MultiplierType.kBreakSafe, BreakSafeController.IsBonusMultiplierActive),
            Refresh: static button => button.Active = BreakSafeController.IsBreakTheSafeActive()),
        Tools =
        [
            new(ToolPanel.AllInOne, 10, nameof(AllInOneCheats.UpdateGemsInSafe), AllInOneCheats.UpdateGemsInSafe),
            new(ToolPanel.LevelUnlocker, 10, "GemsInSafe", static () => BreakSafeController.SetGems(PresetGemsInSafe)),
        ],
    };

    /// <summary>Freezes or thaws the safe for the gems it holds, and shows them on its button.</summary>
    internal static void ShowFreezeAndGems()
    {
        // Settled before the counter is redrawn, because a count set by a tool can cross the limit
        // either way without touching the freeze flag. With no counter in the scene, only the
        // stored flag changes.
        BreakSafeController.CheckForFreezeStatus();
        if (Scene.Find<GemsAnimationController>() is { } counter)
        {
            counter.UpdateGemsCounterText();
            counter.UpdateSafeIcon();
        }
    }
}
