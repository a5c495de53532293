namespace Plumora.Game.Settings;

/// <summary>The game's one way from a translation key to the text of the player's language.</summary>
public static class LocalizationController
{
    private const string StoredTable = "vorq_localization.csv";

    /// <summary>Null when the key has no translation, or an empty one.</summary>
    public static string? GetTranslation(string? key) => Localization.Get(key);

    /// <summary>Fetches a table, imports it and stores it. Anything but a table changes neither the terms nor the stored file.</summary>
    internal static Routine DownloadCSVFromURL(string url)
    {
        WebRequest request = Web.Get(url);
        yield return Wait.For(request.UntilDone());

        if (request.Succeeded && TryImport(request.Text))
            AtomicFile.TryWrite(Path.Combine(Folders.Persistent, StoredTable), request.Bytes);
        else
            Log.Warning("Unable to load Localization data");
    }

    private static bool TryImport(string table)
    {
        try
        {
            Localization.Import(table);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
