namespace Plumora.Game.Settings;

/// <summary>
/// The copies of the settings property list. Only the local one is ever read; it starts as the shipped one and is replaced by
/// downloads that are whole property lists.
/// </summary>
internal sealed class SettingsFile(string name)
{
    public const string VariantFile = "settings/reskinData.txt";

    public string Name => name;

    public string ShippedPath => Path.Combine(Folders.Shipped, "settings", name);

    public string LocalPath => Path.Combine(Folders.Persistent, name);

    /// <summary>Where a download waits until it has been checked.</summary>
    public string DownloadPath => LocalPath + ".download";

    /// <summary>The file that the second field of the build-variant record names; null when it names none.</summary>
    public static SettingsFile? NamedBy(string variantRecord) =>
        variantRecord.Replace("\n", "").Replace("\r", "").Split(',') is [_, var baseName, ..] && SafePath.IsPlainName(baseName)
            ? new SettingsFile(baseName + ".plist")
            : null;

    public void EnsureLocalCopy()
    {
        if (!File.Exists(LocalPath))
            RestoreShippedCopy();
    }

    public void RestoreShippedCopy()
    {
        if (File.Exists(ShippedPath))
            AtomicFile.TryWrite(LocalPath, File.ReadAllBytes(ShippedPath));
    }

    /// <summary>Null when the local copy is not a property list.</summary>
    public OrderedDictionary<string, object>? ParseLocalCopy() => Attempt(() => PropertyList.Load(LocalPath));

    /// <summary>Makes the download the local copy and gives its content. An error page or a cut transfer gives null.</summary>
    public OrderedDictionary<string, object>? AcceptDownload() => Attempt(() =>
    {
        try
        {
            var content = PropertyList.Load(DownloadPath);
            File.Move(DownloadPath, LocalPath, overwrite: true);
            return content;
        }
        finally
        {
            File.Delete(DownloadPath);
        }
    });

    private static OrderedDictionary<string, object>? Attempt(Func<OrderedDictionary<string, object>> parse)
    {
        try
        {
            return parse();
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("exception parsing plist = " + error.Message);
            return null;
        }
    }
}
