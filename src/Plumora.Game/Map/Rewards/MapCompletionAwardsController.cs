namespace Plumora.Game.Map;

/// <summary>Chooses what the chest at the end of a map holds: the first prize once, and after that the others in turn.</summary>
public static class MapCompletionAwardsController
{
    private const string firstPrizeRecievedPref = "fpr4fprp_)#%^*()_+";
    private const string prizesRotateCounterPref = "prcp5prcp+@#$&*()!!!)";
    private const string OwedPrizeKey = "MapChestOwed";
    private const string OwedMapKey = "MapChestOwedMap";
    private const string GrantPrefix = "map-chest:";

    /// <summary>The chest is switched on and there is something to put in it.</summary>
    public static bool HasChest => DefaultData.SharedData().IsMapChestEnabled && PrizesList.Count > 0;

    private static List<MapCompletionChestPrizes> PrizesList =>
        [.. DefaultData.SharedData().GetStarMapCompletionChestPrizes().Where(prize => !prize.IsEmpty).OrderBy(prize => prize.orderToShow)];

    private static MapCompletionChestPrizes? OwedPrize => PrizesList.ElementAtOrDefault(Prefs.GetInt(OwedPrizeKey, -1));

    /// <summary>The prize of the chest that the player has been shown. It is owed, also after a restart, until it is paid.</summary>
    public static MapCompletionChestPrizes GetAchivedPrizeObject() => OwedPrize ?? TakeNextPrize();

    /// <summary>
    /// Adds the owed prize, if there is one, to the player's stock: once for each map, whether the chest is opened or the game
    /// pays it at its next start. The owed mark goes with the payment, so a kill leaves either both or neither.
    /// </summary>
    public static void AddAwardsIntoInventory()
    {
        if (OwedPrize is not { } prize) return;
        var paid = Wallet.Credit(GrantPrefix + Prefs.GetInt(OwedMapKey), () =>
        {
            var game = InitScript.Instance;
            ForgetOwedPrize();
            game.AddGems(prize.gems, playEffect: true, isFromCheatCode: false);
            game.giftBoxPopUpManager.AwardInifiteLives(prize.infniteLivesInHours);
            foreach (var booster in prize.Boosters) game.AddBoost(booster.boostType, 0, booster.boostCount);
        });
        if (paid) return;

        // The map's chest was paid before: what is owed for it again is not.
        ForgetOwedPrize();
        Prefs.Save();
    }

    private static void ForgetOwedPrize()
    {
        Prefs.Delete(OwedPrizeKey);
        Prefs.Delete(OwedMapKey);
    }

    /// <summary>A lone prize is given every time.</summary>
    private static MapCompletionChestPrizes TakeNextPrize()
    {
        var (prizes, index) = (PrizesList, 0);
        if (Prefs.GetInt(firstPrizeRecievedPref) == 1 && prizes.Count > 1)
        {
            index = Math.Max(Prefs.GetInt(prizesRotateCounterPref) % prizes.Count, 1);
            Prefs.SetInt(prizesRotateCounterPref, index + 1);
        }

        Prefs.SetInt(firstPrizeRecievedPref, 1);
        Prefs.SetInt(OwedPrizeKey, index);
        Prefs.SetInt(OwedMapKey, MapLevelInfoPicker.MapOf(LevelManager.THIS.currentLevel));
        Prefs.Save();
        return prizes[index];
    }
}
