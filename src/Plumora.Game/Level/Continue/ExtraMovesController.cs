namespace Plumora.Game.Level;

/// <summary>Remembers the levels on which a video has earned extra moves. They are added whenever such a level is loaded.</summary>
public static class ExtraMovesController
{
    private const string LevelKey = "Wex_ExtraMovesLevelKey_";
    private const int AwardedMark = 1234;

    public static bool IsAwardedMovesOnLevel(int level) => Prefs.Has(LevelKey + level);

    public static void SetExtraMovesForLevel(int level)
    {
        Prefs.SetInt(LevelKey + level, AwardedMark);
        Prefs.Save();
    }
}
