namespace Plumora.Game.LiveOps;

/// <summary>The tournament's share of the level-failed popup.</summary>
internal static class StarTournamentLostPopup
{
    public static LostPopup Part { get; } = new() { GoingOn = KeepAskingAboutStars };

    /// <summary>
    /// A lost replay whose stars were to be asked about leaves the level selected for the next launch, which asks again, and the
    /// marker goes back to the last unlocked level.
    /// </summary>
    private static void KeepAskingAboutStars()
    {
        var unlocker = InGameBoosterUnlockerController.SharedController();
        if (LeaderboardData.IsNeedToCheckStarEligibilty && !unlocker.isLevelSelected)
            unlocker.isLevelSelected = LeaderboardData.NeedToCheckMapMarker = true;
    }
}
