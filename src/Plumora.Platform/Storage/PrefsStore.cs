using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Plumora.Platform;

/// <summary>The stored settings: held in memory, with the changed keys written in one transaction at each save.</summary>
public sealed class PrefsStore : IDisposable
{
    public const string FileName = "prefs.db";

    private readonly SqliteFile file;
    private readonly StorageTrouble? trouble;
    private readonly Dictionary<string, object> values = [];
    private readonly HashSet<string> changed = [];
    private bool isSaveDue;

    public PrefsStore(string path, StorageTrouble? trouble = null, Disk? disk = null)
    {
        file = SqliteFile.OpenEvenWhenFull(path, Load, disk);
        this.trouble = trouble;
    }

    /// <summary>A key holds one value of one type; asked for as another type, it gives the fallback.</summary>
    public T Get<T>(string key, T fallback) => values.GetValueOrDefault(key) is T value ? value : fallback;

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>Whether everything set so far is on the disk; false after a save that the disk refused, until one goes through.</summary>
    public bool IsSaved => changed.Count == 0;

    /// <summary>Whether the key, as it stands, is on the disk. A save writes every change at once, so those made with it are too.</summary>
    public bool IsOnDisk(string key) => !changed.Contains(key);

    public void Set(string key, int value) => Store(key, value);

    public void Set(string key, float value) => Store(key, value);

    public void Set(string key, string value) => Store(key, value);

    public void Delete(string key)
    {
        if (values.Remove(key))
            changed.Add(key);
    }

    public void DeleteAll()
    {
        changed.UnionWith(values.Keys);
        values.Clear();
    }

    /// <summary>Asks for a save at the next <see cref="SaveIfDue"/>.</summary>
    public void SaveSoon() => isSaveDue = true;

    public void SaveIfDue()
    {
        if (isSaveDue)
            Save();
    }

    public void Save()
    {
        isSaveDue = false;
        if (changed.Count == 0)
            return;

        try
        {
            file.InTransaction(WriteChanges);
            changed.Clear();
            trouble?.Saved(FileName);
        }
        catch (SqliteException error)
        {
            // The keys stay marked, so a save after the disk has room again catches up.
            if (trouble is null) throw;
            trouble.Failed(FileName, error, Save);
        }
    }

    /// <summary>Closes the file without saving, as a kill would.</summary>
    public void Dispose() => file.Dispose();

    private static object? Parse(string? type, string? text) => type switch
    {
        nameof(Int32) when int.TryParse(text, CultureInfo.InvariantCulture, out var whole) => whole,
        nameof(Single) when float.TryParse(text, CultureInfo.InvariantCulture, out var real) => real,
        nameof(String) => text,
        _ => null,
    };

    private void Store(string key, object value)
    {
        if (value.Equals(values.GetValueOrDefault(key)))
            return;
        values[key] = value;
        changed.Add(key);
    }

    private void Load(SqliteFile opened)
    {
        opened.Execute("CREATE TABLE IF NOT EXISTS Prefs (key text PRIMARY KEY, type text, value text) WITHOUT ROWID");
        var rows = opened.Query("SELECT key, type, value FROM Prefs", row => (row[0] as string, Parse(row[1] as string, row[2] as string)));
        // A file made late, on a disk that had no room at the start, is read after the game has set values of its own: those win.
        foreach (var (key, value) in rows)
        {
            if (key is not null && value is not null && !changed.Contains(key))
                values[key] = value;
        }
    }

    private void WriteChanges()
    {
        foreach (var key in changed)
        {
            if (values.TryGetValue(key, out var value))
            {
                var text = Convert.ToString(value, CultureInfo.InvariantCulture)!;
                file.Execute("INSERT OR REPLACE INTO Prefs (key, type, value) VALUES ($1, $2, $3)", key, value.GetType().Name, text);
            }
            else
            {
                file.Execute("DELETE FROM Prefs WHERE key = $1", key);
            }
        }
    }
}
