namespace Plumora.Game.Level;

/// <summary>The kind of the level chosen or in play, and whose map is in view. Only the feature that owns a kind sets it.</summary>
internal static class LevelPlay
{
    private sealed class Statics
    {
        public LevelKind Kind = LevelKind.MainMap;
        public LevelKind MapInView = LevelKind.MainMap;
    }

    /// <summary>Of the level chosen or in play; the main map's when no feature has chosen one of its own.</summary>
    public static LevelKind Kind => App.State<Statics>().Kind;

    /// <summary>Whose map is shown: the main map's kind, or that of the feature whose own map lies over it.</summary>
    public static LevelKind MapInView => App.State<Statics>().MapInView;

    /// <summary>The kind whose own map is in play: the one whose level is chosen, else the one whose map is in view.</summary>
    public static LevelKind SideMap => Kind.IsMainMap ? MapInView : Kind;

    /// <summary>The number of the level in play, as the player sees it.</summary>
    public static int Number => Kind.Number?.Invoke() ?? LevelManager.THIS.currentLevel;

    public static void Choose(LevelKind kind) => App.State<Statics>().Kind = kind;

    public static void Show(LevelKind map) => App.State<Statics>().MapInView = map;
}
