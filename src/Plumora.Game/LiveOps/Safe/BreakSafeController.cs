using System.Globalization;

namespace Plumora.Game.LiveOps;

/// <summary>
/// The gem safe: each new star won on a level puts a gem into it, two while its doubler runs. The gems are the player's only
/// once the safe is bought open; at its tier's limit it freezes ("MAXED OUT!") and takes no more until then.
/// </summary>
public static class BreakSafeController
{
    public const int bonusMultiplier = 2;
    public const int bonusDuration = 86_400;
    public const string breakSafeGemsKey = "Break_Safe_Gems";
    public const string currentOfferIndexKey = "Zub_Break_Safe_Current_Offer";
    public const string safeFreezedPrefs = "btsfp><&%#@!";
    public const string bonusTimeKey = "Zub_Break_Safe_Bonus_Time";

    private sealed class Statics
    {
        public Action? OnEmptySafe;
        public int LastEarnedGems;
        public int LastPlayedLevel = -1;
        public bool CanButtonOnMapUpdateOnEnable = true;
        public bool ShouldPlayFallDownAnim;
        public bool IsGemFlightDue;
    }

    /// <summary>Raised when the safe has been bought open.</summary>
    public static ref Action? OnEmptySafe => ref App.State<Statics>().OnEmptySafe;

    /// <summary>The gems of the last won level, until they have flown to the safe.</summary>
    public static ref int lastEarnedGems => ref App.State<Statics>().LastEarnedGems;

    public static ref int lastPlayedLevel => ref App.State<Statics>().LastPlayedLevel;

    /// <summary>The map's safe keeps its picture until the gems that froze it have landed.</summary>
    public static ref bool canButtonOnMapUpdateOnEnable => ref App.State<Statics>().CanButtonOnMapUpdateOnEnable;

    /// <summary>The last gems bounced off a full safe.</summary>
    public static ref bool shouldPlayFallDownAnim => ref App.State<Statics>().ShouldPlayFallDownAnim;

    /// <summary>
    /// A won level's gems are in the safe but have yet to fly to its button, which holds them back until they land. The next
    /// board, or a way on that comes to rest on the map without the flight, lets them go, so that the button counts them.
    /// </summary>
    public static ref bool isGemFlightDue => ref App.State<Statics>().IsGemFlightDue;

    private static DefaultData Data => DefaultData.SharedData();

    public static bool IsBreakTheSafeActive() =>
        Shared<DefaultData>.Current is { } data && data.breakTheSafeInfo is { IsActive: true } info
        && LevelsMap.GetMaximumUnlockedLevel() >= info.ShowAfterLevel;

    public static int GetGems() => Prefs.GetInt(breakSafeGemsKey);

    /// <summary>For the developer tools.</summary>
    public static void SetGems(int gems)
    {
        Prefs.SetInt(breakSafeGemsKey, gems);
        Prefs.Save();
    }

    /// <summary>Adds without a cap, so the safe may hold more than its limit; reaching the limit freezes it.</summary>
    public static void AddGems(int gems, int playedLevel)
    {
        var count = (int)Math.Min((long)GetGems() + gems, int.MaxValue);
        Prefs.SetInt(breakSafeGemsKey, count);
        Prefs.Save();
        if (count < GetMaxFreezingLimit())
        {
            shouldPlayFallDownAnim = false;
        }
        else if (IsSafeFreezed())
        {
            shouldPlayFallDownAnim = true;
        }
        else
        {
            SetSafeFreezed();
            canButtonOnMapUpdateOnEnable = false;
            shouldPlayFallDownAnim = false;
        }
    }

    public static void EmptySafe()
    {
        Prefs.SetInt(breakSafeGemsKey, 0);
        UnFreezeSafe();
        Guard.Run(OnEmptySafe);
    }

    public static int GetCurrentOfferIndex()
    {
        var tier = Prefs.GetInt(currentOfferIndexKey);
        var last = Data.GetMaxBreakSafeOfferCount() - 1;
        if (tier <= last) return tier;
        Prefs.SetInt(currentOfferIndexKey, last);
        Prefs.Save();
        return last;
    }

    /// <summary>After the safe is bought, the next tier, up to the last.</summary>
    public static void UpdateCurrentOfferIndex()
    {
        Prefs.SetInt(currentOfferIndexKey, Math.Min(GetCurrentOfferIndex() + 1, Data.GetMaxBreakSafeOfferCount() - 1));
        Prefs.Save();
    }

    public static void UnlockBiggestOffer()
    {
        Prefs.SetInt(currentOfferIndexKey, Data.GetMaxBreakSafeOfferCount() - 1);
        Prefs.Save();
        if (GetGems() < GetMaxFreezingLimit()) UnFreezeSafe();
        if (Scene.Find<GemsAnimationController>() is { } gems)
        {
            gems.UpdateGemsCounterText();
            gems.UpdateSafeIcon();
        }
    }

    public static int GetMaxFreezingLimit() => Data.GetBreakSafeFreezeGemsCount(GetCurrentOfferIndex());

    public static string? GetFrozenMessage() => Data.GetBreakSafeFrozenMessage(GetCurrentOfferIndex());

    public static string GetBreakSafeInAppId() => Data.GetBreakSafeInAppId(GetCurrentOfferIndex());

    public static bool IsSafeFreezed() => Prefs.GetInt(safeFreezedPrefs) == 1;

    public static void SetSafeFreezed()
    {
        Prefs.SetInt(safeFreezedPrefs, 1);
        Prefs.Save();
    }

    public static void UnFreezeSafe()
    {
        Prefs.SetInt(safeFreezedPrefs, 0);
        Prefs.Save();
    }

    public static void CheckForFreezeStatus()
    {
        var full = GetGems() >= GetMaxFreezingLimit();
        if (full && !IsSafeFreezed()) SetSafeFreezed();
        else if (!full && IsSafeFreezed()) UnFreezeSafe();
    }

    /// <summary>Starts the 24-hour doubler from now, also when one runs.</summary>
    public static void ActivateBonusMultiplier()
    {
        StoredMoment.Write(bonusTimeKey, CustomDateTime.Now);
        Prefs.Save();
    }

    /// <summary>A start that cannot be read, or lies in the future, runs no doubler.</summary>
    public static bool IsBonusMultiplierActive()
    {
        if (BonusStart() is not { } start) return false;
        var seconds = (long)(CustomDateTime.Now - start).TotalSeconds;
        return seconds is >= 0 and <= bonusDuration;
    }

    public static DateTime GetBonusMultiplierExpiryTime() => (BonusStart() ?? CustomDateTime.Now).AddSeconds(bonusDuration);

    private static DateTime? BonusStart() => StoredMoment.Read(bonusTimeKey);

    /// <summary>Gives the map its safe once the settings switch it on; the map shows it from the safe's level on.</summary>
    public static void OnDefaultDataDownloadComplete()
    {
        if (Data.breakTheSafeInfo is not { IsActive: true }) return;
        if (Shared<LevelManager>.Current is not { } level
            || MapUIController.SharedController()?.GetRightSideUIGameObject(RightSideUIEnum.BreakTheSafe) is not { } button) return;
        if (button.Get<GemsAnimationController>() is null)
        {
            GemsAnimationController.Attach(button);
            MapUIController.SharedController()?.AddToList(button);
        }

        level.breakTheSafeIcon = button;
        button.Active = IsBreakTheSafeActive() && level.LevelsMap.Active;
    }

    /// <summary>
    /// A safe product paid for empties the safe and moves it to the next tier, in the payment itself: the popup may be gone, as
    /// when the store delivers a purchase that a kill cut short at the next start.
    /// </summary>
    public static void OnPurchased(bool success, string productId)
    {
        if (!success || !IsSafeProduct(productId)) return;
        var gems = GetGems();
        UpdateCurrentOfferIndex();
        EventLogger.BreakTheSafeEvent(gems, Prefs.GetInt(BreakSafePopup.OpenCountPrefs));
        Prefs.Delete(BreakSafePopup.OpenCountPrefs);
        EmptySafe();
        if (Scene.Find<GemsAnimationController>() is { } counter)
        {
            counter.UpdateGemsCounterText();
            counter.UpdateSafeIcon();
        }
    }

    private static bool IsSafeProduct(string productId) =>
        Shared<DefaultData>.Current?.breakGemsFrozenData is { } tiers
        && tiers.Any(tier => string.Equals(tier.inAppId, productId, StringComparison.OrdinalIgnoreCase));

    internal static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
