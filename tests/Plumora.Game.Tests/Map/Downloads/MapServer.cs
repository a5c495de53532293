using System.Globalization;
using Reply = Plumora.Testing.LoopbackServer.Reply;

namespace Plumora.Game.Tests.Map;

/// <summary>Serves maps over real HTTP: by the file-hosting API, in small pages, and as a list with archives.</summary>
internal sealed class MapServer : IDisposable
{
    private const int PageSize = 4;

    private readonly LoopbackServer server = new();
    private readonly string folder = Directory.CreateTempSubdirectory("plumora-").FullName;
    private readonly SortedDictionary<int, bool> listed = [];

    private static readonly string LevelText = File.ReadAllText(Path.Combine(Content.Root, "levels", "1.txt"));

    public MapServer()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Production"));
        server.Otherwise = request => Fault is var (part, reply) && request.Contains(part) ? reply : Answer(request);
    }

    /// <summary>Requests that contain the text get this reply instead of theirs; with none they hang.</summary>
    public (string Part, Reply? Reply)? Fault { get; set; }

    public string Link => server.Link;

    public IEnumerable<string> Requests => server.Requests;

    public int Count(string part) => Requests.Count(request => request.Contains(part));

    public MapServer Publish(int map, int files = 1, bool isLive = true)
    {
        listed[map] = isLive;
        for (var index = 0; index < files; index++) AtomicFile.Write(FileOf(map, index), $"level {index} of map {map}");
        return this;
    }

    public string FileOf(int map, int index) => Path.Combine(folder, "Production", $"Map_{map}", $"{map}-{index}.txt");

    /// <summary>Points the running game here, before it has asked for anything.</summary>
    public void Connect(bool useApi, int maxFilesWithoutZip = 3)
    {
        var settings = DefaultData.SharedData();
        (settings.UseDropboxAPIForDownloads, settings.MetaDataURL) = (useApi, $"{Link}/metaData.plist");
        settings.DropboxApiHost = settings.DropboxContentHost = Link;
        if (useApi) DropoxDataDownloader.Initialize(currentMap: 0, isDevelopmentMode: false, maxFilesWithoutZip, [], null);

        // The list of the shipped link may have been fetched already.
        LevelsDownloader.Instance.Node.Destroy();
        App.Current.Step();
    }

    /// <summary>Steps until the condition holds. Each real request gets all the real time it needs, however busy the machine is.</summary>
    public static void Await(Player player, Func<bool> condition) => player.WaitUntil(() =>
    {
        Assert.True(SpinWait.SpinUntil(() => condition() || !Web.HasRequestsInFlight, TimeSpan.FromSeconds(30)));
        return condition();
    });

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private Reply Answer(string request)
    {
        const string Header = LocalFileHosting.ArgumentHeader + ": ";
        var (path, lines) = (request.Split(' ')[1], request.Split('\n'));
        if (path.EndsWith(".zip")) return new Reply(Archive(path));
        if (path.EndsWith(".plist")) return new Reply(System.Text.Encoding.UTF8.GetBytes(List()));

        var argument = Array.Find(lines, line => line.StartsWith(Header))?[Header.Length..] ?? lines[^1];
        var (status, body) = new LocalFileHosting(folder, PageSize).Answer(path, argument);
        return new Reply(body, status);
    }

    /// <summary>A map's levels archive holds a level for each of its nodes, as a published one does, beside a file named after it.</summary>
    private static byte[] Archive(string path)
    {
        var stem = Path.GetFileNameWithoutExtension(path);
        (string, string)[] named = [(stem + ".txt", stem + ".txt")];
        if (!path.Contains("/Map_") || !int.TryParse(stem.Split('-')[0], CultureInfo.InvariantCulture, out var map)
            || map <= MapLevelInfoPicker.BuiltInMaps)
            return Zip.OfTexts(named);

        // Past the built-in maps, map k holds the levels 20k - 18 to 20k + 1.
        var levels = Enumerable.Range(MapLevelInfoPicker.LevelsPerMap * map - 18, MapLevelInfoPicker.LevelsPerMap);
        return Zip.OfTexts([.. named, .. levels.Select(level => ($"{level:00}.txt", LevelText))]);
    }

    private string List() => "<plist><dict>" + string.Concat(listed.Reverse().Select(map =>
        $"<key>{map.Key}</key><dict><key>backgroundURL</key><string>{Link}/{map.Key}-background.zip</string>"
        + $"<key>levelURL</key><string>{Link}/Map_{map.Key}/{map.Key}-0.zip</string>"
        + $"<key>isLive</key><{(map.Value ? "true" : "false")}/></dict>")) + "</dict></plist>";
}
