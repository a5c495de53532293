namespace Plumora.Game.Map;

/// <summary>Chooses what the chest at the end of a map holds: the first prize once, and after that the others in turn.</summary>
public static class MapCompletionAwardsController
{
    private const string firstPrizeRecievedPref = "fpr4fprp_)#%^*()_+";
    private const string prizesRotateCounterPref = "prcp5prcp+@#$&*()!!!)";

    /// <summary>The chest is switched on and there is something to put in it.</summary>
    public static bool HasChest => DefaultData.SharedData().IsMapChestEnabled && PrizesList.Count > 0;

    private static List<MapCompletionChestPrizes> PrizesList =>
        [.. DefaultData.SharedData().GetStarMapCompletionChestPrizes().Where(prize => !prize.IsEmpty).OrderBy(prize => prize.orderToShow)];

    /// <summary>Takes the next prize. A lone prize is given every time.</summary>
    public static MapCompletionChestPrizes GetAchivedPrizeObject()
    {
        var (prizes, index) = (PrizesList, 0);
        if (Prefs.GetInt(firstPrizeRecievedPref) == 1 && prizes.Count > 1)
        {
            index = Math.Max(Prefs.GetInt(prizesRotateCounterPref) % prizes.Count, 1);
            Prefs.SetInt(prizesRotateCounterPref, index + 1);
        }

        Prefs.SetInt(firstPrizeRecievedPref, 1);
        Prefs.Save();
        return prizes[index];
    }
}
