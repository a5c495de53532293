namespace Plumora.Game.Settings;

/// <summary>Moves progress that earlier releases kept in the stored settings into the database, once for each installation.</summary>
internal sealed class OldProgressMove(ProgressDatabase database)
{
    private const string hasUpgradedVersionsKey = "hasUpgradedVersions";
    private const int LastOldLevel = 1000;
    private const int LastOldMap = 40;

    private readonly List<string> movedKeys = [];

    public void RunOnce()
    {
        if (Prefs.Has(hasUpgradedVersionsKey))
            return;

        if (Prefs.Has("OpenLevel"))
            database.File.InTransaction(CopyAll);

        // The keys go only after the commit: a kill in between repeats the move instead of losing it.
        movedKeys.ForEach(Prefs.Delete);
        Prefs.SetInt(hasUpgradedVersionsKey, 1);
        Prefs.Save();
    }

    private static string StarsKey(int level) => $"Level.{level:000}.StarsCount";

    private void CopyAll()
    {
        Log.Info("Zub Upgrade Database StarsCount");
        for (var level = 1; Prefs.GetInt(StarsKey(level)) >= 1; level++)
        {
            database.Stars[level] = Take(StarsKey(level));
            if (Take($"Score{level}") is >= 1 and var score)
                database.Scores[level] = score;
        }

        Log.Info("Zub Upgrade Database Updated Levels and Maps");
        CopyVersions("LocallySavedLevelVersionNumber_", LastOldLevel, database.LevelVersions);
        CopyVersions("LocallySavedMapVersionNumber_", LastOldMap, database.MapVersions);
    }

    private void CopyVersions(string keyPrefix, int last, NumberTable versions)
    {
        foreach (var number in Enumerable.Range(1, last).Where(number => Prefs.Has(keyPrefix + number)))
            versions[number] = Take(keyPrefix + number);
    }

    private int Take(string key)
    {
        movedKeys.Add(key);
        return Prefs.GetInt(key);
    }
}
