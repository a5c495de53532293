namespace Plumora.Game.Map;

/// <summary>
/// Keeps the pictures of the more-to-explore panel: after a won level it fetches each one whose version in the settings is newer
/// than the one on the device. A picture is replaced only by a whole one, and its version is stored only then, so a failed
/// download leaves the old picture in place and is tried again after the next win.
/// </summary>
public sealed class MoreToExploreFeatureImagesDownloader
{
    public const string MORE_EXPLORE_SECTION_IMAGES_VERSION_KEY = "Wex_MoreToExploreSectionImagesKey";
    public const string FolderName = "MoreToExploreImages";
    public const string FeatureSection = "FeatureSection";

    public int minimumLevelBeforeDownloadingAssets = 2;

    /// <summary>Sections whose download is under way, so that a second win does not start it twice.</summary>
    private readonly HashSet<string> downloading = [];

    public static MoreToExploreFeatureImagesDownloader Instance => App.State<MoreToExploreFeatureImagesDownloader>();

    /// <summary>The panel is offered: it is switched on, the player is far enough, and every picture is here.</summary>
    public static bool IsOffered()
    {
        var settings = DefaultData.SharedData();
        return settings.IsMoreToExploreEnabled && IsAllImagesDownloaded()
            && LevelsMap.GetMaximumUnlockedLevel() >= settings.MoreToExploreMinLevelToShow;
    }

    /// <summary>Every section is at its version and on the device, and so is the feature picture, even when it is switched off.</summary>
    public static bool IsAllImagesDownloaded()
    {
        var sections = DefaultData.SharedData().moreToExploreItems;
        return sections.All(item => GetVersionNumber(item.sectionName) >= item.versionNum)
            && Enumerable.Range(1, sections.Count).All(number => PictureFile($"Section{number}") is { } file && File.Exists(file))
            && PictureFile(FeatureSection) is { } feature && File.Exists(feature);
    }

    public static void SaveVersionNumber(string sectionName, int version)
    {
        Prefs.SetInt(MORE_EXPLORE_SECTION_IMAGES_VERSION_KEY + sectionName, version);
        Prefs.Save();
    }

    public static int GetVersionNumber(string sectionName) => Prefs.GetInt(MORE_EXPLORE_SECTION_IMAGES_VERSION_KEY + sectionName);

    /// <summary>Where the picture of a section lies; null for a name that would lead out of the folder.</summary>
    public static string? PictureFile(string sectionName) =>
        SafePath.TryCombine(Path.Combine(Folders.Persistent, FolderName), sectionName + ".png", out var file) ? file : null;

    public void CheckToDownloadAssets()
    {
        if (LevelsMap.GetMaximumUnlockedLevel() < minimumLevelBeforeDownloadingAssets)
            return;

        var settings = DefaultData.SharedData();
        foreach (var item in settings.moreToExploreItems.Append(settings.featureItem))
        {
            if (GetVersionNumber(item.sectionName) >= item.versionNum || !downloading.Add(item.sectionName))
                continue;
            DownloadMoreToExploreImages(item.sectionName, item.imageURL, success =>
            {
                downloading.Remove(item.sectionName);
                if (success) SaveVersionNumber(item.sectionName, item.versionNum);
            });
        }
    }

    /// <summary>Fetches into memory and writes the picture whole; an empty answer is no picture.</summary>
    public void DownloadMoreToExploreImages(string sectionName, string? url, Action<bool> callback)
    {
        if (PictureFile(sectionName) is not { } file)
        {
            Log.Warning($"The more-to-explore section \"{sectionName}\" has no place for its picture");
            callback(false);
            return;
        }

        Web.Get(url, request =>
        {
            var isWhole = request.Succeeded && request.Bytes.Length > 0;
            if (isWhole)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                isWhole = AtomicFile.TryWrite(file, request.Bytes);
            }
            else
            {
                Log.Warning($"The picture of \"{sectionName}\" did not download: {request.Error ?? "it is empty"}");
            }

            Guard.Run(callback, isWhole);
        });
    }
}
