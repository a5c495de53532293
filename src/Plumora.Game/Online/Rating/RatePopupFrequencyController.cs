namespace Plumora.Game.Online;

/// <summary>Spaces out requests for a rating. They are switched off, so one is never due.</summary>
public static class RatePopupFrequencyController
{
    public static bool IsTimeToShowRatePopup() => false;

    public static void IncrementShowCountForRatePopup() { }
}
