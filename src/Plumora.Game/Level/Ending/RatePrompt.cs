/*
 * Raises the rating popup after a level that is either the fixed asking level or due by the
 * settings, provided the stored rated value is 0 and the frequency controller agrees.
 */
namespace Plumora.Game.Level;

/// <summary>Decides after which won levels the player is asked to rate the game.</summary>
internal static class RatePrompt
{
    private const string RatedKey = "Rated";

    /// <summary>This level asks whatever the settings say.</summary>
    private const int FirstAskingLevel = 10;

    private const int EveryLevel = -1;

    /// <returns>Whether the popup is up.</returns>
    public static bool ShowIfDue(int level)
    {
        var game = InitScript.Instance;
        if ((level == FirstAskingLevel || IsScheduled(level)) && Prefs.GetInt(RatedKey) == 0
            && RatePopupFrequencyController.IsTimeToShowRatePopup())
        {
            game.ShowRate();
            game.isRatePopUpActive = true;
            RatePopupFrequencyController.IncrementShowCountForRatePopup();
        }

        // Reads the shared flag, so the answer is also true while a popup raised by an earlier
        // call is still marked as up.
        return game.isRatePopUpActive;
    }

    private static bool IsScheduled(int level)
    {
        var settings = DefaultData.SharedData();
        if (!settings.IsDownloadSuccessful() || level <= settings.ShowRatePopUpAfterLevel)
            return false;

        // Counts from the highest unlocked level, not the one just played: with a threshold of 20
        // and level 24 unlocked this is 5, so a frequency of 5 asks.
        var levelsSince = LevelsMap.GetMaximumUnlockedLevel() + 1 - settings.ShowRatePopUpAfterLevel;
        return settings.RatePopUpFrequency switch
        {
            EveryLevel => true,
            0 => levelsSince == 0,
            var frequency => levelsSince % frequency == 0,
        };
    }
}
