using Microsoft.Data.Sqlite;

namespace Plumora.Platform;

/// <summary>A SQLite file whose commits are cheap and survive a kill. Values reach it as parameters only: $1, $2 and so on.</summary>
public sealed class SqliteFile : IDisposable
{
    private const int WrongTables = 1, Corrupt = 11, NotADatabase = 26;

    private static readonly string[] Companions = ["", "-wal", "-shm"];

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    private SqliteFile(string path) =>
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());

    private bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <summary>
    /// Opens or makes the file and runs <paramref name="prepare"/>. A damaged file is set aside for a new one, and so is anything
    /// in its place that is no file: a folder, a pipe whose reading would wait for ever, a socket.
    /// </summary>
    public static SqliteFile Open(string path, Action<SqliteFile> prepare)
    {
        // A journal that is no file holds nothing, so the database itself stays where it is.
        foreach (var entry in Companions.Select(suffix => path + suffix))
        {
            if (NotAFile(entry) is { } what)
            {
                var aside = entry == path ? SetAside(path) : MoveAside(entry, AsideName(entry));
                Log.Warning($"{Path.GetFileName(entry)} is {what} and was set aside as {Path.GetFileName(aside)}");
            }
        }

        try
        {
            return OpenChecked(path, prepare);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is WrongTables or Corrupt or NotADatabase)
        {
            var aside = SetAside(path);
            Log.Warning($"{Path.GetFileName(path)} is damaged and was set aside as {Path.GetFileName(aside)}: {error.Message}");
            return OpenChecked(path, prepare);
        }
    }

    public void Execute(string sql, params ReadOnlySpan<object> values) => Command(sql, values).ExecuteNonQuery();

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> readRow, params ReadOnlySpan<object> values)
    {
        using var reader = Command(sql, values).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(readRow(reader));
        return rows;
    }

    /// <summary>Opens a transaction, unless one is open: they do not nest.</summary>
    public void Begin()
    {
        if (!IsInTransaction)
            Execute("BEGIN");
    }

    /// <summary>Commits the open transaction, if there is one.</summary>
    public void Commit()
    {
        if (IsInTransaction)
            Execute("COMMIT");
    }

    /// <summary>Commits all of <paramref name="writes"/> at once, or none if it throws. An open transaction is committed first.</summary>
    /// <param name="immediate">Takes the write lock at once, for writes that depend on what they read: another connection
    /// then waits instead of writing between the read and the write.</param>
    public void InTransaction(Action writes, bool immediate = false)
    {
        Commit();
        Execute(immediate ? "BEGIN IMMEDIATE" : "BEGIN");
        try
        {
            writes();
            Commit();
        }
        finally
        {
            if (IsInTransaction)
                Execute("ROLLBACK");
        }
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        prepared.Clear();
        connection.Dispose();
    }

    private static SqliteFile OpenChecked(string path, Action<SqliteFile> prepare)
    {
        var file = new SqliteFile(path);
        try
        {
            file.connection.Open();
            file.Execute("PRAGMA synchronous = NORMAL");
            file.Execute("PRAGMA journal_mode = WAL");
            if (file.Query("PRAGMA quick_check(1)", row => row.GetString(0)) is [var verdict and not "ok"])
                throw new SqliteException(verdict, Corrupt);
            prepare(file);
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private static string SetAside(string path)
    {
        var aside = AsideName(path);
        foreach (var suffix in Companions)
            MoveAside(path + suffix, aside + suffix);
        return aside;
    }

    private static string AsideName(string path)
    {
        var aside = path + ".damaged";
        for (var number = 2; Path.Exists(aside); number++)
            aside = $"{path}.damaged{number}";
        return aside;
    }

    private static string MoveAside(string entry, string aside)
    {
        if (Directory.Exists(entry))
            Directory.Move(entry, aside);
        else if (File.Exists(entry))
            File.Move(entry, aside, overwrite: true);

        return aside;
    }

    /// <summary>What the entry is when it is there but no file that SQLite can use; null for a file or nothing.</summary>
    private static string? NotAFile(string path)
    {
        if (Directory.Exists(path)) return "a folder";
        if (!File.Exists(path)) return null;
        try
        {
            // Opened for writing too, so that a pipe opens at once instead of waiting for a writer; a file can be sought in.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 1);
            return stream.CanSeek ? null : "a pipe or a device";
        }
        catch (UnauthorizedAccessException)
        {
            // A file that is read-only opens as one: the game starts, and its saves are refused and told of.
            return null;
        }
        catch (IOException)
        {
            return "no file that can be opened";
        }
    }

    private SqliteCommand Command(string sql, ReadOnlySpan<object> values)
    {
        if (!prepared.TryGetValue(sql, out var command))
            prepared[sql] = command = new SqliteCommand(sql, connection);

        command.Parameters.Clear();
        for (var index = 0; index < values.Length; index++)
            command.Parameters.AddWithValue($"${index + 1}", values[index]);
        return command;
    }
}
