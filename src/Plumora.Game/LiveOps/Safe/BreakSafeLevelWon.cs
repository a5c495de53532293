namespace Plumora.Game.LiveOps;

/// <summary>What a won level puts into the safe, and the flight of those gems to the safe's button on the map.</summary>
internal static class BreakSafeLevelWon
{
    /// <summary>The safe's button on the map, which counts the gems in as they land.</summary>
    private static GemsAnimationController? GemFlight => LevelManager.THIS.breakTheSafeIcon.OrNull()?.Get<GemsAnimationController>();

    /// <summary>A full safe takes no more gems: they fall off its button instead.</summary>
    public static void CheckAndAddGemsToSafe(int level, int gainedStars)
    {
        if (!BreakSafeController.IsBreakTheSafeActive())
            return;

        var gems = BreakSafeController.IsBonusMultiplierActive() ? 2 * gainedStars : gainedStars;
        (BreakSafeController.lastPlayedLevel, BreakSafeController.lastEarnedGems) = (level, gems);
        BreakSafeController.isGemFlightDue = true;
        var capacity = BreakSafeController.GetMaxFreezingLimit();
        if (capacity <= 0)
            return;

        if (BreakSafeController.GetGems() >= capacity)
            BreakSafeController.shouldPlayFallDownAnim = true;
        else if (gems > 0)
            BreakSafeController.AddGems(gems, level);
    }

    /// <summary>The badge shows what the safe held before the level, for the flight to count up from.</summary>
    public static void ShowCountBeforeFlight() => GemFlight?.ResetGemCountToPreviousSession();

    public static void Fly(Action next)
    {
        // Without the safe's button the stars of earlier tries are let go, and only this play's stars fly to the chest.
        if (GemFlight is not { } gems)
        {
            LevelManager.THIS.pendingStarsForTryAgain = 0;
            Landed(next);
            return;
        }

        gems.UpdateSafeIcon();
        InitScript.areAwardingAnimationsPlaying = true;
        CheckBreakTheSafeTutorial(() =>
            gems.PlayGemsAnimationFromLevelToSafeIcon(BreakSafeController.lastPlayedLevel, BreakSafeController.lastEarnedGems, () => Landed(next)));
    }

    private static void Landed(Action next)
    {
        BreakSafeController.lastEarnedGems = 0;
        BreakSafeController.isGemFlightDue = false;
        next();
    }

    /// <summary>
    /// While the way on from a win goes back to the map's popups, only a step before this one that takes it over leads to the
    /// walk and its flights. Reached, the gems will not fly this time, and the button counts them now.
    /// </summary>
    public static WalkStep LetGoOnTheMap { get; } = WalkStep.Passing(WalkStop.MapReady, 90, static () =>
    {
        if (BreakSafeController.isGemFlightDue && Features.WinLeadsToMap()) LetGo();
    });

    /// <summary>A new board: whatever was still to fly from the last win flies no more.</summary>
    public static void MapEnabled(bool shown)
    {
        if (!shown) BreakSafeController.isGemFlightDue = false;
    }

    private static void LetGo()
    {
        BreakSafeController.isGemFlightDue = false;
        GemFlight?.UpdateGemsCounterText();
    }

    private static void CheckBreakTheSafeTutorial(Action next)
    {
        var safe = DefaultData.SharedData().breakTheSafeInfo;
        var opensNow = safe.IsActive && LevelsMap.GetMaximumUnlockedLevel() == safe.ShowAfterLevel;
        if (!opensNow || BreakTheSafeTutorial.IsBreakTheSafeTutorialShown())
        {
            next();
            return;
        }

        var tutorial = PopupManager.SharedManager().CreateBreakTheSafeTutorial().Require<BreakTheSafeTutorial>();
        BreakTheSafeTutorial.SetBreakTheSafeTutorialShown();
        tutorial.OnTutorialShown = RewardFlights.LockInputUntil(next);
    }
}
