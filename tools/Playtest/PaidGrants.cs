using Microsoft.Data.Sqlite;

namespace Plumora.Playtest;

/// <summary>The grants that the game's wallet has marked paid in a data folder, as it wrote them to the disk.</summary>
internal static class PaidGrants
{
    private const string PaidPrefix = "wallet.paid:";

    public static HashSet<string> In(string dataFolder)
    {
        var prefsFile = Path.Combine(dataFolder, PrefsStore.FileName);
        if (!File.Exists(prefsFile))
            return [];

        using var connection = new SqliteConnection($"Data Source={prefsFile};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = $"SELECT key FROM Prefs WHERE key LIKE '{PaidPrefix}%'";
        using var rows = query.ExecuteReader();
        var found = new HashSet<string>();
        while (rows.Read())
            found.Add(rows.GetString(0)[PaidPrefix.Length..]);
        return found;
    }
}
