namespace Plumora.Game.Map;

/// <summary>
/// Keeps the pictures of the notification bar and icon that the settings may replace without a new release: whenever the
/// settings announce another version of one, it is fetched again. A picture is replaced only by a whole one, and its version
/// is stored only then, so a failure is tried again at the next start.
/// </summary>
public sealed class NotificationImagesDownloader
{
    public const string barImageName = "Notif_Bar";
    public const string iconeImageName = "Notif_Icon";
    public const string BarVersionPrefs = "nibvp><_)(*:";
    public const string iconVersionPres = "niivp+_)(*&^$%";
    public const string FolderName = "NotificationImages";

    public int barVersion;
    public int iconVersion;
    public bool isBarImageDownloaded;
    public bool isIconImageDownloaded;

    private readonly HashSet<string> downloading = [];

    public static NotificationImagesDownloader SharedInstance => App.State<NotificationImagesDownloader>();

    public static string dowloadPath => Path.Combine(Folders.Persistent, FolderName);

    /// <summary>Settings without the record name no pictures, and nothing is fetched.</summary>
    public void OnDefaultDataDownloadCompleted()
    {
        if (DefaultData.SharedData().notifImagesInfo is not { } info)
            return;
        (barVersion, iconVersion) = (info.notifBarVerion, info.notifIconVersion);
        if (!IsBarImageAlreadyDownloaded())
        {
            DownloadBarImage(info.notifBarURL, barImageName, success =>
            {
                if (!success) return;
                SetBarVersion(barVersion);
                isBarImageDownloaded = true;
            });
        }

        if (!IsIconImageAlreadyDownloaded())
        {
            DownloadIconImage(info.notifIconURL, iconeImageName, success =>
            {
                if (!success) return;
                SetIconVersion(iconVersion);
                isIconImageDownloaded = true;
            });
        }
    }

    /// <summary>Any other version than the announced one is replaced, a lower number too.</summary>
    public bool IsBarImageAlreadyDownloaded() => Prefs.GetInt(BarVersionPrefs) == barVersion;

    public bool IsIconImageAlreadyDownloaded() => Prefs.GetInt(iconVersionPres) == iconVersion;

    public void DownloadBarImage(string? url, string imageName, Action<bool> completed) => Download(url, imageName, completed);

    public void DownloadIconImage(string? url, string imageName, Action<bool> completed) => Download(url, imageName, completed);

    public static void SetBarVersion(int version)
    {
        Prefs.SetInt(BarVersionPrefs, version);
        Prefs.Save();
    }

    public static void SetIconVersion(int version)
    {
        Prefs.SetInt(iconVersionPres, version);
        Prefs.Save();
    }

    /// <summary>An empty answer counts as a failure; the picture is written whole or not at all.</summary>
    private void Download(string? url, string imageName, Action<bool> completed)
    {
        if (!downloading.Add(imageName))
            return;
        var file = Path.Combine(dowloadPath, imageName + ".png");
        Web.Get(url, request =>
        {
            downloading.Remove(imageName);
            var isWhole = request.Succeeded && request.Bytes.Length > 0;
            if (isWhole)
            {
                Directory.CreateDirectory(dowloadPath);
                isWhole = AtomicFile.TryWrite(file, request.Bytes);
            }
            else
            {
                Log.Warning($"The notification picture {imageName} did not download: {request.Error ?? "it is empty"}");
            }

            Guard.Run(completed, isWhole);
        });
    }
}
