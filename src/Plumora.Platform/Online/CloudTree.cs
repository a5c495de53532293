using System.Globalization;
using System.Text.Json.Nodes;

namespace Plumora.Platform;

/// <summary>
/// The pretend cloud: one SQLite file in the cloud folder that every game of one user of the computer opens, whatever its data
/// folder. It keeps the online database as a tree whose leaves are rows, the local accounts, and the game services' scores.
/// Each write is one transaction, so a kill leaves the old value or the new one. Values reach it as parameters only.
/// </summary>
public sealed class CloudTree : IDisposable
{
    public const string FileName = "cloud.db";

    // A path's descendants sort between "path/" and "path0", since '0' follows '/'.
    private const char AfterSlash = '0';

    private readonly Func<SqliteFile> open;
    private SqliteFile? opened;

    // A run that never goes online has no use for it, and making the file and its tables cost every launch several milliseconds.
    private CloudTree(Func<SqliteFile> open) => this.open = open;

    /// <summary>The file is opened when it is first needed.</summary>
    public static CloudTree Open(string folder) => new(() => OpenFile(folder));

    /// <summary>As <see cref="Open"/>; a folder that cannot be used gives a cloud that lasts this run only.</summary>
    public static CloudTree OpenOrForget(string folder) => new(() =>
    {
        try
        {
            return OpenFile(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            Log.Warning($"The cloud folder {folder} cannot be used, so what is done online lasts this run only: {error.Message}");
            return SqliteFile.Open(":memory:", Prepare);
        }
    });

    private SqliteFile Store => opened ??= open();

    /// <summary>The value at the path, or null when nothing is there.</summary>
    public JsonNode? Read(IReadOnlyList<string> keys)
    {
        var path = OnlinePath.Join(keys);
        var rows = path.Length == 0
            ? Store.Query("SELECT path, value FROM nodes", Row)
            : Store.Query("SELECT path, value FROM nodes WHERE path = $1 OR (path > $2 AND path < $3)", Row,
                path, path + "/", path + AfterSlash);
        return Assemble(path, rows);
    }

    /// <summary>Replaces the value at the path; null or an empty object removes it.</summary>
    public void Write(IReadOnlyList<string> keys, JsonNode? value) => Store.InTransaction(() => Replace(keys, value));

    /// <summary>
    /// Moves the value at <paramref name="from"/> to <paramref name="to"/> in one transaction and returns it; null when nothing
    /// was there. Of two games that move the same value at the same moment, from any process, exactly one gets it.
    /// </summary>
    public JsonNode? Move(IReadOnlyList<string> from, IReadOnlyList<string> to)
    {
        JsonNode? moved = null;
        Store.InTransaction(() =>
        {
            // The removal comes first and takes the write lock, so no other connection can read the value in between.
            var path = OnlinePath.Join(from);
            moved = Assemble(path, Store.Query("DELETE FROM nodes WHERE path = $1 OR (path > $2 AND path < $3) RETURNING path, value", Row,
                path, path + "/", path + AfterSlash));
            if (moved is not null)
                Replace(to, moved.DeepClone());
        }, immediate: true);
        return moved;
    }

    /// <summary>
    /// Reads the value at the path and stores what <paramref name="change"/> makes of it (null removes it), in one transaction
    /// that no other connection can write in between. Returns the value as it was before.
    /// </summary>
    public JsonNode? Update(IReadOnlyList<string> keys, Func<JsonNode?, JsonNode?> change)
    {
        JsonNode? before = null;
        Store.InTransaction(() =>
        {
            before = Read(keys);
            var after = change(before?.DeepClone());
            if (!JsonNode.DeepEquals(before, after))
                Replace(keys, after);
        }, immediate: true);
        return before;
    }

    /// <summary>The account of that name, made when there is none. Names match whatever their case.</summary>
    public LocalAccount Account(string name)
    {
        name = name.Trim();
        var key = name.ToUpperInvariant();
        var id = LocalAccount.IdOf(key);
        Store.InTransaction(() => Store.Execute(
            "INSERT OR IGNORE INTO accounts (social_id, name, name_key, user_id) VALUES ($1, $2, $3, $4)",
            id, name, key, LocalAccount.UserIdOf(id)));
        return Accounts().First(account => account.SocialId == id);
    }

    /// <summary>Every account of the cloud folder, oldest first.</summary>
    public List<LocalAccount> Accounts() =>
        Store.Query("SELECT social_id, name, user_id FROM accounts ORDER BY rowid", row => new LocalAccount(row.GetString(0), row.GetString(1), row.GetString(2)));

    public void Post(string kind, string sender, string body) => Store.InTransaction(() =>
        Store.Execute("INSERT INTO posts (kind, sender, body) VALUES ($1, $2, $3)", kind, sender, body));

    /// <summary>What was posted of one kind, oldest first: requests sent and stories shared.</summary>
    public List<(string Sender, string Body)> Posts(string kind) =>
        Store.Query("SELECT sender, body FROM posts WHERE kind = $1 ORDER BY id", row => (row.GetString(0), row.GetString(1)), kind);

    /// <summary>Keeps a player's score on a board; a lower score does not replace a higher one.</summary>
    public void Submit(string board, string player, string name, long score) => Store.InTransaction(() => Store.Execute(
        "INSERT INTO scores (board, player, name, score) VALUES ($1, $2, $3, $4) " +
        "ON CONFLICT (board, player) DO UPDATE SET name = excluded.name, score = max(score, excluded.score)",
        board, player, name, score));

    public List<(string Player, string Name, long Score)> Scores(string board) =>
        Store.Query("SELECT player, name, score FROM scores WHERE board = $1 ORDER BY score DESC, name",
            row => (row.GetString(0), row.GetString(1), row.GetInt64(2)), board);

    public void Dispose() => opened?.Dispose();

    private static SqliteFile OpenFile(string folder) => SqliteFile.Open(Path.Combine(Directory.CreateDirectory(folder).FullName, FileName), Prepare);

    private static void Prepare(SqliteFile file)
    {
        file.Execute("CREATE TABLE IF NOT EXISTS nodes (path TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID");
        file.Execute("CREATE TABLE IF NOT EXISTS accounts (social_id TEXT PRIMARY KEY, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE, user_id TEXT NOT NULL)");
        file.Execute("CREATE TABLE IF NOT EXISTS posts (id INTEGER PRIMARY KEY, kind TEXT NOT NULL, sender TEXT NOT NULL, body TEXT NOT NULL)");
        file.Execute("CREATE TABLE IF NOT EXISTS scores (board TEXT NOT NULL, player TEXT NOT NULL, name TEXT NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (board, player))");
        file.InTransaction(() => Neighbours.Seed(file));
    }

    private static JsonNode? Assemble(string path, List<(string Path, string Value)> rows)
    {
        if (rows.Count == 1 && rows[0].Path == path)
            return JsonNode.Parse(rows[0].Value);

        var root = new JsonObject();
        foreach (var (leafPath, value) in rows)
        {
            var below = path.Length == 0 ? leafPath : leafPath[(path.Length + 1)..];
            var names = below.Split('/');
            var parent = root;
            foreach (var name in names[..^1])
                parent = parent[name] as JsonObject ?? (JsonObject)(parent[name] = new JsonObject());
            parent[names[^1]] = JsonNode.Parse(value);
        }

        return rows.Count == 0 ? null : AsArrays(root);
    }

    /// <summary>The writes of <see cref="Write"/>, inside a transaction that the caller holds.</summary>
    private void Replace(IReadOnlyList<string> keys, JsonNode? value)
    {
        var path = OnlinePath.Join(keys);
        var leaves = new List<(string, string)>();
        Flatten(path, value, leaves);
        if (path.Length == 0)
            Store.Execute("DELETE FROM nodes");
        else
            Store.Execute("DELETE FROM nodes WHERE path = $1 OR (path > $2 AND path < $3)", path, path + "/", path + AfterSlash);

        // A value under a leaf turns the leaf into an object.
        for (var count = 1; count < keys.Count && leaves.Count > 0; count++)
            Store.Execute("DELETE FROM nodes WHERE path = $1", OnlinePath.Join(keys.Take(count)));
        foreach (var (leafPath, leaf) in leaves)
            Store.Execute("INSERT INTO nodes (path, value) VALUES ($1, $2)", leafPath, leaf);
    }

    private static (string Path, string Value) Row(Microsoft.Data.Sqlite.SqliteDataReader row) => (row.GetString(0), row.GetString(1));

    private static void Flatten(string path, JsonNode? value, List<(string, string)> leaves)
    {
        switch (value)
        {
            case null:
                return;
            case JsonObject branch:
                foreach (var (key, child) in branch)
                    Flatten(path.Length == 0 ? key : $"{path}/{key}", child, leaves);
                return;
            case JsonArray list:
                for (var index = 0; index < list.Count; index++)
                    Flatten($"{path}/{index.ToString(CultureInfo.InvariantCulture)}", list[index], leaves);
                return;
            default:
                if (path.Length == 0)
                    throw new ArgumentException("The root holds branches, not a value.");
                leaves.Add((path, value.ToJsonString()));
                return;
        }
    }

    /// <summary>A branch whose keys are 0, 1, 2... was written as a list, and is read back as one.</summary>
    private static JsonNode AsArrays(JsonObject branch)
    {
        foreach (var key in branch.Select(pair => pair.Key).ToArray())
        {
            if (branch[key] is JsonObject child)
                branch[key] = AsArrays(child);
        }

        var isList = branch.Count > 0 && branch.Select((pair, index) => pair.Key == index.ToString(CultureInfo.InvariantCulture)).All(same => same);
        if (!isList)
            return branch;
        var items = branch.Select(pair => pair.Value).ToArray();
        branch.Clear();
        return new JsonArray(items);
    }
}

/// <summary>A name that plays on this computer. Its ids follow from its name, so they are the same in every data folder.</summary>
public sealed record LocalAccount(string SocialId, string Name, string UserId)
{
    internal static string IdOf(string nameKey) =>
        "10" + (System.IO.Hashing.XxHash64.HashToUInt64(System.Text.Encoding.UTF8.GetBytes(nameKey)) % 10_000_000_000_000UL)
            .ToString("D13", CultureInfo.InvariantCulture);

    internal static string UserIdOf(string socialId) =>
        System.IO.Hashing.XxHash64.HashToUInt64(System.Text.Encoding.UTF8.GetBytes("user:" + socialId)).ToString("x16", CultureInfo.InvariantCulture);
}
