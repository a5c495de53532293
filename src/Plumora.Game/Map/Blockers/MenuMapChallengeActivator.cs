namespace Plumora.Game.Map;

/// <summary>On the pre-level popup: before the first level of a map, it lets the introduction of the map's blockers go first.</summary>
public sealed class MenuMapChallengeActivator : Component
{
    private sealed class Statics
    {
        public bool HasShown;
    }

    /// <summary>The first level of each configured map but the first. Past the list, every map's first level counts.</summary>
    public int[] mapStartingLevels = [22, 42, 62, 82, 102, 122];

    /// <summary>The introduction is offered once a run, at the first pre-level popup, so the popup that it reopens shows none.</summary>
    public static ref bool HasShownChallengePopup => ref App.State<Statics>().HasShown;

    protected override void OnEnabled()
    {
        if (HasShownChallengePopup) return;
        var (level, map) = (LevelManager.THIS.currentLevel, LevelManager.THIS.GetEnvironmentNumber());
        if (LevelPlay.Kind.IsMainMap && IsFirstOfMap(level, map))
        {
            PopupManager.SharedManager().CreateMenuMapChallengePopup(map);
            Node.Require<AnimationManager>().CloseMenuZub(false);
        }

        HasShownChallengePopup = true;
    }

    private bool IsFirstOfMap(int level, int map) =>
        level > mapStartingLevels[^1] ? level == MapLevelInfoPicker.Instance.GetStartingLevel(map) : mapStartingLevels.Contains(level);
}
