namespace Plumora.Game.Map;

// The rush's icons beside the map's levels: where it pays its half-way prize and where it ends.
public sealed partial class MapLevelIconPlacer
{
    internal const int LevelRushOrder = 10;

    /// <summary>The rush's icons, placed before the map's own.</summary>
    internal static MapIcon LevelRushIcon { get; } =
        new(LevelRushOrder, static level => HasRushIcon(level) is null ? null : (IconPlace, IconSize), static (placer, level) => placer.CheckForLevelRush(level));

    public void CheckForLevelRush(int level)
    {
        if (HasRushIcon(level) is not { } goal) return;
        if (goal) SetupIcon("RushGoal", "Icons/rush_goal", ShowLevelRushPopup);
        else SetupIcon("RushHalfWay", "Icons/rush_half", ShowLevelRushPopup);
    }

    /// <summary>A tap on an icon while the level's popup is open does nothing.</summary>
    public static void ShowLevelRushPopup()
    {
        if (PopupManager.SharedManager().canvasGlobalTransform.Find("MenuPlay") is { Active: true }) return;
        LevelRushController.SharedInstance().OnClickLevelRushButton();
    }

    /// <summary>True for the goal's icon, false for the half-way one, null for none.</summary>
    private static bool? HasRushIcon(int level)
    {
        var rush = LevelRushController.SharedInstance();
        if (rush.CanPlaceMapLevelHalfIcon() && level == rush.HalfWayIconLevel) return false;
        return rush.CanPlaceMapLevelFullcon() && level == rush.GoalIconLevel ? true : null;
    }
}
