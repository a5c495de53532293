namespace Plumora.Game.LiveOps;

/// <summary>The flags that the star tournament shares with the map and the menus. The tournament itself is switched off.</summary>
public abstract class LeaderboardData
{
    private sealed class Statics
    {
        public bool IsBackTouchDisable;
        public bool IsCalledFromMiniLeaderboardClass;
        public bool IsCurrentLvLStarAnimCompleted;
        public bool IsNeedToCheckStarEligibilty;
        public bool IsStartPopUpShown;
        public bool NeedToCheckMapMarker;
        public int StarsOnCurrentLevel;
        public int SelectedLevelNumber;
    }

    /// <summary>The input lock: while it is set the board, the map and the keys ignore the player.</summary>
    public static ref bool IsBackTouchDisable => ref App.State<Statics>().IsBackTouchDisable;

    public static ref bool IsCalledFromMiniLeaderboardClass => ref App.State<Statics>().IsCalledFromMiniLeaderboardClass;

    public static ref bool IsCurrentLvLStarAnimCompleted => ref App.State<Statics>().IsCurrentLvLStarAnimCompleted;

    public static ref bool IsNeedToCheckStarEligibilty => ref App.State<Statics>().IsNeedToCheckStarEligibilty;

    public static ref bool IsStartPopUpShown => ref App.State<Statics>().IsStartPopUpShown;

    public static ref bool NeedToCheckMapMarker => ref App.State<Statics>().NeedToCheckMapMarker;

    /// <summary>The stars that the tapped level had before it was played again.</summary>
    public static ref int StarsOnCurrentLevel => ref App.State<Statics>().StarsOnCurrentLevel;

    /// <summary>The level last tapped on the map.</summary>
    public static ref int selectedLevelNumber => ref App.State<Statics>().SelectedLevelNumber;
}
