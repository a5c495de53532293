namespace Plumora.Game.Store;

/// <summary>The walk from a won level first introduces the daily bonus, once the level that activates it has been reached.</summary>
internal static class DailyBonusWalk
{
    public static WalkStep IntroduceBonus { get; } = new(WalkStop.Arrived, 20, static (_, next) =>
    {
        DailyBonusController.CheckForDailyBonusTutorial(next);
        return true;
    });
}
