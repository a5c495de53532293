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

    /// <summary>The safe holds all it can and takes no more gems.</summary>
    public static bool IsSafeFreezed() => false;
}
