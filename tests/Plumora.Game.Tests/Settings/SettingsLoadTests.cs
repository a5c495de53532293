/*
 * Follows the settings from their possible sources (cloud, local copy, shipped file, built-in
 * defaults) into the running game, and then the downloads of levels and translations. A typical
 * test lays out copies with Place, calls Start to begin the load and step some frames, and then
 * compares three things: the events heard, the HintDelay in use and the file left on disk. The
 * list of events holds "ready" when the settings were read and "released" when the loading scene
 * may go on.
 */
namespace Plumora.Game.Tests.Settings;

/// <summary>Each copy of the file has its own hint delay, which tells which one the game ended up with.</summary>
public sealed class SettingsLoadTests : IDisposable
{
    private const int BuiltIn = 2, Shipped = 10, Local = 20, Cloud = 30;
    private const string ErrorPage = "<html>Not found</html>";
    /// <summary>
    /// This parses as a property list and fails only when its value is applied, whereas ErrorPage
    /// already fails to parse. The two take different paths through the load.
    /// </summary>
    private const string WrongValue = "<plist><dict><key>RoundedEdgesScale</key><true/></dict></plist>";
    private const string TermsAcceptedKey = "touap%^&*()_";

    private readonly Phone phone = new();
    private readonly List<string> events = [];

    public SettingsLoadTests()
    {
        // The part after the comma picks Test.plist, and the line break at the end must not become
        // part of the name.
        phone.Ship(SettingsFile.VariantFile, "Plumora,Test\r\n");
        phone.Ship("settings/Test.plist", Copy(Shipped));
        Storage.Folder = Path.Combine(phone.Root, "cloud");
        // Without this entry the loading scene is never released, so it is set for each test, and
        // the one about the terms deletes it.
        Prefs.SetInt(TermsAcceptedKey, 1);
    }

    /// <summary>Cloud copy, local copy, the copy in use, the copy on disk afterwards, errors logged.</summary>
    public static TheoryData<string?, string?, int, int, int> Starts => new()
    {
        { Copy(Cloud), Copy(Local), Cloud, Cloud, 0 },
        { null, null, Shipped, Shipped, 0 },
        { null, Copy(Local), Local, Local, 0 },
        { ErrorPage, Copy(Local), Local, Local, 0 },
        { Copy(Cloud)[..^9], Copy(Local), Local, Local, 0 },
        { null, ErrorPage, Shipped, Shipped, 0 },
        { WrongValue, Copy(Local), Shipped, Shipped, 1 },
    };

    private static DefaultData Settings => DefaultData.SharedData();

    private static LocalCloudStorage Storage => App.Service<LocalCloudStorage>();

    private string LocalPath => Path.Combine(phone.Data, "Test.plist");

    public void Dispose() => phone.Dispose();

    /// <summary>
    /// A copy that cannot be parsed, such as the error page or a cloud copy cut off inside its
    /// closing tag, gives way to the next one with no error logged. A cloud copy that parses but
    /// holds a wrong value still beats the local one; it then fails when applied, logs an error and
    /// leaves the shipped settings in use and on disk.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void The_best_readable_copy_is_announced_once(string? cloud, string? local, int used, int kept, int errors)
    {
        Place(cloud, local);

        Start();

        Assert.Equal(["ready", "released"], events);
        Assert.True(Settings.IsDownloadSuccessful());
        Assert.Equal(used, Settings.HintDelay);
        Assert.Equal(Copy(kept), File.ReadAllText(LocalPath));
        // The pattern would also catch a temporary or half-written file left beside the copy.
        Assert.Equal([LocalPath], Directory.GetFiles(phone.Data, "Test.*"));
        Assert.Equal(errors, phone.Errors.RemoveAll(error => error.Contains("RoundedEdgesScale")));
    }

    [Theory]
    [InlineData(ServiceOutcome.Succeeded, Cloud)]
    [InlineData(ServiceOutcome.Failed, Local)]
    public void A_silent_download_is_given_twelve_seconds_and_its_late_answer_only_serves_the_next_run(ServiceOutcome answer, int kept)
    {
        Place(Copy(Cloud), Copy(Local));
        Storage.Stalled = true;

        // At 60 frames a second this is 718 frames, two short of twelve seconds. The four frames
        // after it reach 722, so the limit has to fall between them.
        Start(frames: 12 * 60 - 2);
        Assert.Empty(events);
        phone.Step(4);
        Assert.Equal(["ready", "released"], events);

        (Storage.Outcome, Storage.Stalled) = (answer, false);
        phone.Step(2);
        // The late answer raises no further event and does not change the settings in use. A
        // successful one only replaces the file on disk.
        Assert.Equal((2, Local), (events.Count, Settings.HintDelay));
        Assert.Equal(Copy(kept), File.ReadAllText(LocalPath));
    }

    [Theory]
    [InlineData("settings/Test.plist", ErrorPage, 0)]
    [InlineData("settings/Test.plist", WrongValue, 2)]
    [InlineData(SettingsFile.VariantFile, "Plumora", 1)]
    public void With_nothing_to_read_the_game_goes_on_with_the_defaults(string shippedFile, string content, int errors)
    {
        phone.Ship(shippedFile, content);

        Start();

        // The settings were never read, so "ready" is not announced, but the loading scene must
        // still be let go.
        Assert.Equal(["released"], events);
        Assert.Equal((true, false, BuiltIn), (Settings.IsDownloadCallbackCalled(), Settings.IsDownloadSuccessful(), Settings.HintDelay));
        Assert.Equal(errors, phone.Errors.Count);
        phone.Errors.Clear();
    }

    [Fact]
    public void A_listener_that_throws_keeps_neither_the_others_nor_the_settings_from_being_read()
    {
        Place(Copy(Cloud), Copy(Local));
        // Subscribed before Start adds its listeners, this one is called first. A plain multicast
        // call would stop at its exception and the others would hear nothing.
        DefaultData.OnDefaultDataDownloadingCompleted += _ => throw new InvalidOperationException("broken feature");

        Start();

        Assert.Equal(["ready", "released"], events);
        Assert.Equal((true, Cloud), (Settings.IsDownloadSuccessful(), Settings.HintDelay));
        Assert.Equal(Copy(Cloud), File.ReadAllText(LocalPath));
        Assert.Equal(1, phone.Errors.RemoveAll(error => error.Contains("broken feature")));
    }

    [Fact]
    public void Offline_the_local_copy_is_read_a_frame_later_so_that_the_loading_scene_hears_of_it()
    {
        Place(Copy(Cloud), Copy(Local));
        App.Service<Connectivity>().IsReachable = false;

        Start(frames: 1);

        // Distinct checks the order of the events and leaves open how often each was raised.
        Assert.Equal(["ready", "released"], events.Distinct());
        Assert.Equal((Local, 0.25f), (Settings.HintDelay, DefaultData.defaultDataPlistProgress));
    }

    [Fact]
    public void The_loading_scene_waits_for_the_terms_of_use()
    {
        Prefs.Delete(TermsAcceptedKey);

        Start();
        Assert.Equal(["ready"], events);

        Prefs.SetInt(TermsAcceptedKey, 1);
        // Once the terms are accepted, this call makes the game look again; "ready" is not
        // repeated.
        Settings.CheckSceneChangeStatus();
        Assert.Equal(["ready", "released"], events);
    }

    [Fact]
    public void An_announced_level_is_fetched_once_and_a_failed_newer_version_leaves_it()
    {
        const string First = "MODE 0\nSIZE 3/1\nLIMIT 0/20\nCOLOR LIMIT 4\nSTARS 100/200/300\n10 10 10\n";
        // The second round offers a changed text under the same version, and the third a version 4
        // whose link leads to no file. Both must leave the first text and the stored version 3 in
        // place.
        foreach (var (version, published) in new[] { (3, First), (3, First.Replace("0/20\n", "0/25\n")), (4, null) })
        {
            var url = published is null ? "missing.txt" : "12.txt";
            phone.Ship("remote/12.txt", published ?? "");
            phone.Ship("settings/Test.plist", Plist.Of(
                $"'UpdatedLevels': {{'12': {{'version': {version}, 'url': '{Links.Remote}{url}'}}}}, 'UpdatedMaps': {{}}"));
            phone.Kill();

            Start();

            Assert.Equal((3, First), (DatabaseManager.GetLevelVersion(12), File.ReadAllText(ContentUpdater.LevelPath(12))));
        }
    }

    [Fact]
    public void Only_a_real_table_replaces_the_translations()
    {
        const string Table = "Key,Type,Desc,English\nPlay,,,Go\n";
        // The error page comes second, when a table is already in use, and must change neither the
        // translation in memory nor the saved file.
        foreach (var answer in new[] { Table, ErrorPage })
        {
            phone.Ship("remote/translations.csv", answer);

            Settings.DownloadLocalizationCSV();
            phone.Step(3);

            Assert.Equal("Go", LocalizationController.GetTranslation("Play"));
            Assert.Equal(Table, File.ReadAllText(Path.Combine(phone.Data, "vorq_localization.csv")));
        }
    }

    /// <summary>
    /// Copies differ in this number alone, so comparing a file's whole text is enough to tell which
    /// copy it is.
    /// </summary>
    private static string Copy(int hintDelay) => Plist.Of($"'HintDelay': {hintDelay}");

    private void Place(string? cloud, string? local)
    {
        if (cloud is not null)
            AtomicFile.Write(Path.Combine(Storage.Folder, "Test.plist"), cloud);
        if (local is not null)
            AtomicFile.Write(LocalPath, local);
    }

    /// <summary>Both scenes start the load, and the loading scene subscribes only afterwards.</summary>
    private void Start(int frames = 10)
    {
        Settings.Initialize();
        Settings.Initialize();
        // An event raised inside Initialize would be missed here, so the load has to announce
        // itself on a later frame.
        DefaultData.OnDefaultDataDownloadingCompleted += _ => events.Add("ready");
        DefaultData.OnAllDownloadsCompleted += _ => events.Add("released");
        phone.Step(frames);
    }
}
