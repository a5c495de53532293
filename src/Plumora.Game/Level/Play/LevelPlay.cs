namespace Plumora.Game.Level;

/// <summary>
/// The kind of the level chosen or in play, whose map is in view, and the level the player selected on the map. Only the
/// feature that owns a kind chooses or shows it.
/// </summary>
internal static class LevelPlay
{
    private sealed class Statics
    {
        public LevelKind Kind = LevelKind.MainMap;
        public LevelKind MapInView = LevelKind.MainMap;
        public int SelectedLevel;
        public int SelectedLevelStars;
        public bool SelectedLevelConfirmed;
        public bool MarkerBackToLastUnlocked;
    }

    /// <summary>Of the level chosen or in play; the main map's when no feature has chosen one of its own.</summary>
    public static LevelKind Kind => App.State<Statics>().Kind;

    /// <summary>Whose map is shown: the main map's kind, or that of the feature whose own map lies over it.</summary>
    public static LevelKind MapInView => App.State<Statics>().MapInView;

    /// <summary>The kind whose own map is in play: the one whose level is chosen, else the one whose map is in view.</summary>
    public static LevelKind SideMap => Kind.IsMainMap ? MapInView : Kind;

    /// <summary>The number of the level in play, as the player sees it.</summary>
    public static int Number => Kind.Number?.Invoke() ?? LevelManager.THIS.currentLevel;

    /// <summary>The level last tapped on the map.</summary>
    public static ref int SelectedLevel => ref App.State<Statics>().SelectedLevel;

    /// <summary>The stars that the selected level held when it was tapped, before it is played again.</summary>
    public static ref int SelectedLevelStars => ref App.State<Statics>().SelectedLevelStars;

    /// <summary>
    /// A popup that asked about the selected level has sent the player on to it: while the booster unlocker still holds a level
    /// selected, the level holder opens that one in place of the stored open level.
    /// </summary>
    public static ref bool SelectedLevelConfirmed => ref App.State<Statics>().SelectedLevelConfirmed;

    /// <summary>
    /// Once back on the map, the marker goes to the last unlocked level rather than stay at the selected one, which the player
    /// was sent past. A new tap clears it.
    /// </summary>
    public static ref bool MarkerBackToLastUnlocked => ref App.State<Statics>().MarkerBackToLastUnlocked;

    public static void Choose(LevelKind kind) => App.State<Statics>().Kind = kind;

    public static void Show(LevelKind map) => App.State<Statics>().MapInView = map;
}
