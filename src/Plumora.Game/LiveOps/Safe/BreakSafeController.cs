namespace Plumora.Game.LiveOps;

/// <summary>The gem safe. It is switched off and holds nothing.</summary>
public static class BreakSafeController
{
    private sealed class Statics
    {
        public int LastEarnedGems;
        public int LastPlayedLevel;
        public bool ShouldPlayFallDownAnim;
    }

    public static ref int lastEarnedGems => ref App.State<Statics>().LastEarnedGems;

    public static ref int lastPlayedLevel => ref App.State<Statics>().LastPlayedLevel;

    public static ref bool shouldPlayFallDownAnim => ref App.State<Statics>().ShouldPlayFallDownAnim;

    public static bool IsBreakTheSafeActive() => false;

    public static bool IsBonusMultiplierActive() => false;

    public static int GetGems() => 0;

    public static int GetMaxFreezingLimit() => 0;

    public static void SetGems(int gems) { }

    public static void AddGems(int gems, int level) { }

    public static void CheckForFreezeStatus() { }

    /// <summary>Starts the safe's 24-hour doubler from now.</summary>
    public static void ActivateBonusMultiplier()
    {
        Prefs.SetDate("Zub_Break_Safe_Bonus_Time", CustomDateTime.Now);
        Prefs.Save();
    }

    /// <summary>Makes the safe's largest offer the current one.</summary>
    public static void UnlockBiggestOffer() { }
}
