namespace Plumora.Game.Map;

/// <summary>Spaces out the cross-promotion after a level the player quit: at most one in the settings' hours.</summary>
public static class PromotionManager
{
    public const string MORE_TO_EXPLORE_PROMOTION_TIME_KEY = "Wex_MoreToExplorePromotionTimeKey";

    /// <summary>True the first time ever, and then once the interval has passed since the last promotion.</summary>
    public static bool IsReadyToShowNextPromotion()
    {
        var now = CustomDateTime.Now;
        if (StoredMoment.Read(MORE_TO_EXPLORE_PROMOTION_TIME_KEY) is not { } last)
        {
            SetTimeForNextPromotion();
            return true;
        }

        return now > last && (now - last).TotalHours > DefaultData.SharedData().IntervalInHoursToShowNextMoreToExplorePromotion;
    }

    public static void SetTimeForNextPromotion()
    {
        StoredMoment.Write(MORE_TO_EXPLORE_PROMOTION_TIME_KEY, CustomDateTime.Now);
        Prefs.Save();
    }
}
