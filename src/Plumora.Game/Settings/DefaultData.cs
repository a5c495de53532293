namespace Plumora.Game.Settings;

/// <summary>
/// Every tunable value of the game: built-in defaults, overwritten once per run from the settings property list. A feature that
/// needs them asks <see cref="IsDownloadCallbackCalled"/> and otherwise waits for <see cref="OnDefaultDataDownloadingCompleted"/>.
/// <see cref="SettingsLoader"/> fetches the file and <see cref="SettingsReader"/> reads it; the values lie in files by topic.
/// </summary>
public sealed partial class DefaultData : Component
{
    private const string MyCurrencyCodeKey = "MyCurrencyCode";
    private const string DropboxDevelopmentModeKey = "Zub_Dropbox_API_Development_Mode";

    private SettingsLoader? loader;

    /// <summary>The settings are ready. Raised with true only.</summary>
    public static ref Action<bool>? OnDefaultDataDownloadingCompleted => ref App.State<Statics>().SettingsReady;

    /// <summary>The loading scene may move on. Raised with true only.</summary>
    public static ref Action<bool>? OnAllDownloadsCompleted => ref App.State<Statics>().LoadingReleased;

    public static ref Action? OnDownloadingProgressIncreased => ref App.State<Statics>().ProgressIncreased;

    /// <summary>The settings' share of the loading bar, which shows the sum of this and <see cref="sceneTransitionProgress"/>.</summary>
    public static ref float defaultDataPlistProgress => ref App.State<Statics>().SettingsProgress;

    public static ref float sceneTransitionProgress => ref App.State<Statics>().SceneProgress;

    public static ref bool ShowMapDirectly => ref App.State<Statics>().ShowMapDirectly;

    /// <summary>Switches <see cref="DebugLog"/> on; set by remote configuration.</summary>
    public static ref bool isDefautlDataLogsEnabled => ref App.State<Statics>().LogsEnabled;

    /// <summary>The currency of the player's store; empty until the store has reported it once.</summary>
    public static string myISOCurrencyCode => Prefs.GetString(MyCurrencyCodeKey);

    /// <summary>Set by remote configuration.</summary>
    public bool CanShowTermsOfPolicy { get; set; }

    public bool isTestModeEnabled { get; set; }

    /// <summary>Whether the tap sequence opens the developer tools.</summary>
    public bool EnableTapSeq { get; set; }

    /// <summary>New maps come through the file-hosting service's API instead of the list at <see cref="MetaDataURL"/>.</summary>
    public bool UseDropboxAPIForDownloads { get; set; }
    public List<string> DropoxAPIAccessTokens { get; set; } = [];
    public string DropboxApiHost { get; set; } = Links.FileHosting;
    public string DropboxContentHost { get; set; } = Links.FileHosting;
    public string? MetaDataURL { get; set; }

    public static DefaultData SharedData() =>
        Shared<DefaultData>.Current ?? Scene.Add(new Node(nameof(DefaultData))).KeepAcrossScenes().Add(new DefaultData());

    public static void SetMyCurrencyCode(string? currencyCode)
    {
        if (!string.IsNullOrEmpty(currencyCode))
            Store(MyCurrencyCodeKey, currencyCode);
    }

    public static bool IsDropboxAPIDevelopmentMode() => Prefs.GetInt(DropboxDevelopmentModeKey) != 0;

    public static void SetDevelopmentMode(bool isDevelopmentMode)
    {
        Prefs.SetInt(DropboxDevelopmentModeKey, isDevelopmentMode ? 1 : 0);
        Prefs.Save();
    }

    public static int GetVersionCode() => Device.VersionCode;

    public static void DebugLog(string message)
    {
        if (isDefautlDataLogsEnabled)
            Log.Info(message);
    }

    /// <summary>Starts loading the settings. Only the first call of a run does anything.</summary>
    public void Initialize() => loader ??= Node.Add(new SettingsLoader(this));

    /// <summary>Releases the loading scene if the terms of use are accepted and the load has ended, well or badly.</summary>
    public void CheckSceneChangeStatus() => loader?.CheckSceneChangeStatus();

    public bool IsDownloadCallbackCalled() => loader?.HasReported ?? false;

    /// <summary>True once a settings file was read to its end, be it the downloaded, the local or the shipped one.</summary>
    public bool IsDownloadSuccessful() => loader?.HasSucceeded ?? false;

    public bool IsTestingMode() => isTestModeEnabled;

    /// <summary>Fetches the published corrections to the translations and applies them.</summary>
    public void DownloadLocalizationCSV() => Run(LocalizationController.DownloadCSVFromURL(GameIDs.localizationCSVurl));

    internal void DownloadMapsFromDropboxAPI(int maxFileDownloadsWithoutZip)
    {
        int map = MapLevelInfoPicker.GetCurrentMapNumber();
        var tokens = Secrets.AccessTokens is { Count: > 0 } own ? own : DropoxAPIAccessTokens;
        DropoxDataDownloader.Initialize(map, IsDropboxAPIDevelopmentMode(), maxFileDownloadsWithoutZip, tokens, null);

        // A second read of the settings comes here again, and must not report every error twice.
        DropoxDataDownloader.OnErrorOccured -= EventLogger.LogDropboxAPIError;
        DropoxDataDownloader.OnErrorOccured += EventLogger.LogDropboxAPIError;
    }

    protected override void OnCreated()
    {
        if (!Shared<DefaultData>.Register(this))
            Node.Destroy();
    }

    private sealed class Statics
    {
        public Action<bool>? SettingsReady;
        public Action<bool>? LoadingReleased;
        public Action? ProgressIncreased;
        public float SettingsProgress;
        public float SceneProgress;
        public bool ShowMapDirectly;
        public bool LogsEnabled;
    }
}
