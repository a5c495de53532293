using Microsoft.Data.Sqlite;

namespace Plumora.Platform;

/// <summary>A SQLite file whose commits are cheap and survive a kill. Values reach it as parameters only: $1, $2 and so on.</summary>
public sealed class SqliteFile : IDisposable
{
    private const int WrongTables = 1, DiskIoError = 10, Corrupt = 11, DiskFull = StorageTrouble.DiskFull, NotADatabase = 26;

    // What SQLite reports for a commit that the commit hook refused.
    private const int RefusedByHook = 531;

    private static readonly string[] Companions = ["", "-wal", "-shm"];

    private readonly Dictionary<string, SqliteCommand> prepared = [];
    private readonly Disk? disk;
    private SqliteConnection connection;

    // A file that the disk had no room to make: it is held in memory meanwhile, and made at the first write that finds room.
    private (string Path, Action<SqliteFile> Prepare)? unmade;

    private SqliteFile(string path, Disk? disk)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        this.disk = disk;
    }

    private bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <summary>
    /// Opens or makes the file and runs <paramref name="prepare"/>. A damaged file is set aside for a new one, and so is anything
    /// in its place that is no file: a folder, a pipe whose reading would wait for ever, a socket.
    /// </summary>
    public static SqliteFile Open(string path, Action<SqliteFile> prepare) => Open(path, prepare, null, isAlone: false);

    /// <summary>
    /// As <see cref="Open(string, Action{SqliteFile})"/>, but a disk without room keeps nobody out. A file whose shared index cannot
    /// be sized there is opened by this connection alone, which keeps that index in memory: what is stored is read, and commits are
    /// refused until there is room. A file that cannot be made or read at all is held in memory, as empty as a new one, and made
    /// on the disk by the first write that finds room; until then every write is refused as the full disk refuses it, so the
    /// caller keeps what it could not write.
    /// </summary>
    public static SqliteFile OpenEvenWhenFull(string path, Action<SqliteFile> prepare, Disk? disk = null)
    {
        try
        {
            return OpenOnDisk(path, prepare, disk);
        }
        catch (SqliteException error) when (IsRefusedByDisk(error))
        {
            Log.Warning($"{Path.GetFileName(path)} cannot be read or made on this disk, so the game starts without it and makes it once there is room: {error.Message}");
            var file = new SqliteFile(":memory:", disk);
            file.connection.Open();
            prepare(file);
            file.unmade = (path, prepare);
            return file;
        }
    }

    public void Execute(string sql, params ReadOnlySpan<object> values)
    {
        MakeIfUnmade();
        Run(sql, values);
    }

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
            Run("BEGIN");
    }

    /// <summary>Commits the open transaction, if there is one.</summary>
    public void Commit()
    {
        if (IsInTransaction)
            Run("COMMIT");
    }

    /// <summary>Commits all of <paramref name="writes"/> at once, or none if it throws. An open transaction is committed first.</summary>
    /// <param name="immediate">Takes the write lock at once, for writes that depend on what they read: another connection
    /// then waits instead of writing between the read and the write.</param>
    public void InTransaction(Action writes, bool immediate = false)
    {
        Commit();
        MakeIfUnmade();
        if (immediate)
            Run("BEGIN IMMEDIATE");
        else
            Begin();
        try
        {
            writes();
            Commit();
        }
        finally
        {
            if (IsInTransaction)
                Run("ROLLBACK");
        }
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        prepared.Clear();
        connection.Dispose();
    }

    private static SqliteFile Open(string path, Action<SqliteFile> prepare, Disk? disk, bool isAlone)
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
            return OpenChecked(path, prepare, disk, isAlone);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is WrongTables or Corrupt or NotADatabase)
        {
            var aside = SetAside(path);
            Log.Warning($"{Path.GetFileName(path)} is damaged and was set aside as {Path.GetFileName(aside)}: {error.Message}");
            return OpenChecked(path, prepare, disk, isAlone);
        }
    }

    /// <summary>Opens the file to share, as usual, or, where the disk has no room for the shared index, alone.</summary>
    private static SqliteFile OpenOnDisk(string path, Action<SqliteFile> prepare, Disk? disk)
    {
        try
        {
            return Open(path, prepare, disk, isAlone: false);
        }
        catch (SqliteException error) when (IsRefusedByDisk(error))
        {
            var file = Open(path, prepare, disk, isAlone: true);
            Log.Warning($"{Path.GetFileName(path)} is on a disk without room to share it, so this game alone opens it: what is stored is read, and saves wait for room. {error.Message}");
            return file;
        }
    }

    private static SqliteFile OpenChecked(string path, Action<SqliteFile> prepare, Disk? disk, bool isAlone)
    {
        var file = new SqliteFile(path, disk);
        try
        {
            file.connection.Open();
            if (disk is not null)
                SQLitePCL.raw.sqlite3_commit_hook(file.connection.Handle, _ => disk.IsFull ? 1 : 0, null);

            // Alone, before the first read, the connection keeps the index of the journal in its own memory instead of in a
            // shared file, which is the first thing that a disk without room refuses.
            if (isAlone)
                file.Run("PRAGMA locking_mode = EXCLUSIVE");
            else if (disk is { IsFull: true })
                throw new SqliteException("SQLite Error 10: 'disk I/O error'.", DiskIoError);

            file.Run("PRAGMA synchronous = NORMAL");
            try
            {
                file.Run("PRAGMA journal_mode = WAL");
            }
            catch (SqliteException error) when (isAlone && error.SqliteErrorCode == DiskFull)
            {
                // A new file keeps the plain journal until a start that finds room.
            }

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

    private static bool IsRefusedByDisk(SqliteException error) => error.SqliteErrorCode is DiskFull or DiskIoError;

    /// <summary>Makes the file on the disk, if it is held in memory, and takes its place; throws while the disk has no room.</summary>
    private void MakeIfUnmade()
    {
        if (unmade is not var (path, prepare))
            return;

        var made = OpenOnDisk(path, prepare, disk);
        Dispose();
        connection = made.connection;
        foreach (var (sql, command) in made.prepared)
            prepared[sql] = command;
        unmade = null;
        Log.Info($"{Path.GetFileName(path)} has been made now.");
    }

    private void Run(string sql, params ReadOnlySpan<object> values)
    {
        try
        {
            Command(sql, values).ExecuteNonQuery();
        }
        catch (SqliteException error) when (error.SqliteExtendedErrorCode == RefusedByHook && disk is { IsFull: true })
        {
            throw new SqliteException("SQLite Error 13: 'database or disk is full'.", DiskFull);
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
