using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plumora.Game.Map;

/// <summary>One folder or file of a listing, as the service sends it.</summary>
internal sealed record DataContainer(
    [property: JsonPropertyName(".tag")] string? tag, string? name, string? path_display, string? client_modified);

/// <summary>One page of a listing.</summary>
internal sealed record DataContainerGroup(List<DataContainer?>? entries, string? cursor, bool has_more)
{
    /// <summary>Null when the text is no page.</summary>
    public static DataContainerGroup? Parse(string json)
    {
        try
        {
            var page = JsonSerializer.Deserialize<DataContainerGroup>(json);
            return page is { entries: not null } and not { has_more: true, cursor: null } ? page : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>A file of a map on the service. Its name is a plain one.</summary>
internal sealed record HostedFile(string Name, string Path, string Modified)
{
    /// <summary>A copy is due unless the stored one has the very same time: a publisher may go back to an older file.</summary>
    public bool IsDue(bool isDevelopmentMode)
    {
        var stored = DatabaseManager.GetFileDateTime(Name, isDevelopmentMode);
        return stored == "" || (stored != Modified && (Instant(stored) is not { } instant || instant != Instant(Modified)));
    }

    private static DateTimeOffset? Instant(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var instant) ? instant : null;
}

/// <summary>A map's folder on the service.</summary>
internal sealed record HostedMap(int Number, IReadOnlyList<HostedFile> Files)
{
    private const string FolderPrefix = "Map_";

    public static string FolderName(int map) => $"{FolderPrefix}{map}";

    /// <summary>The maps of a whole listing, by rising number. Other folders, and empty ones, are ignored.</summary>
    public static List<HostedMap> AllIn(IReadOnlyList<DataContainer> entries)
    {
        var files = entries.Where(entry => entry.tag == "file" && HasPlainName(entry))
            .Select(file => new HostedFile(file.name!, file.path_display ?? "", file.client_modified ?? ""))
            .ToList();
        var maps =
            from folder in entries
            where folder.tag == "folder"
            let number = int.TryParse(folder.name?.Replace(FolderPrefix, ""), CultureInfo.InvariantCulture, out var read) ? read : 0
            orderby number
            select new HostedMap(number, files.FindAll(file => file.Path.Contains($"/{folder.name}/")));
        return [.. maps.Where(map => map is { Number: > 0, Files.Count: > 0 })];
    }

    private static bool HasPlainName(DataContainer file)
    {
        if (SafePath.IsPlainName(file.name)) return true;
        Log.Warning($"Ignored the listed file \"{file.name}\": it is not a plain file name");
        return false;
    }
}
