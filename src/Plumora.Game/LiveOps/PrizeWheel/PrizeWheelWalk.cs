namespace Plumora.Game.LiveOps;

/// <summary>
/// On the way to the level that brings the wheel its tutorial takes the place of the level's popup, once. The map is held from
/// the end of the flights, so that no tap opens that level's popup under it.
/// </summary>
internal static class PrizeWheelWalk
{
    public static WalkStep HoldMap { get; } = new(WalkStop.AfterFlights, 10, static (level, _) =>
    {
        if (IsTutorialDue(level)) LeaderboardData.IsBackTouchDisable = true;
        return false;
    });

    public static WalkStep Tutorial { get; } = new(WalkStop.BeforeLevel, 20, static (_, _) =>
    {
        InitScript.Instance.ShowSpinWheelTutorial();
        return true;
    }, IsTutorialDue);

    private static bool IsTutorialDue(int level) =>
        level == DefaultData.SharedData().LuckySpinActivatorLevel && !InitScript.Instance.IsSpinWheelTutorialShown();
}
