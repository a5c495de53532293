namespace Plumora.Game.Store;

/// <summary>The daily bonus. It is switched off: each of its steps hands on at once.</summary>
public static class DailyBonusController
{
    public static void CheckForActivation(int maxUnlockedLevel) { }

    public static void CheckForDailyBonus(Action callback) => callback();

    public static void CheckForDailyBonusTutorial(Action callback) => callback();

    public static void CheckForResetingSpecialFirstPrizeNotif() { }
}
