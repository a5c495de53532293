using System.Globalization;

namespace Plumora.Game.Map;

/// <summary>One entry of the list of published maps.</summary>
/// <param name="IsLive">False for a map that only testers get.</param>
internal sealed record MapArchives(int Map, string BackgroundLink, string LevelLink, bool IsLive)
{
    /// <summary>Null when the text is not such a list.</summary>
    public static List<MapArchives>? ParseList(string text)
    {
        try
        {
            return [.. PropertyList.Parse(text).Select(entry => Read(entry.Key, entry.Value)).OrderBy(entry => entry.Map)];
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"The list of maps cannot be read: {error.Message}");
            return null;
        }
    }

    private static MapArchives Read(string key, object value) =>
        int.TryParse(key, CultureInfo.InvariantCulture, out var map)
        && value is IReadOnlyDictionary<string, object> entry
        && entry.GetValueOrDefault("backgroundURL") is string background
        && entry.GetValueOrDefault("levelURL") is string levels
        && entry.GetValueOrDefault("isLive") is bool isLive
            ? new MapArchives(map, background, levels, isLive)
            : throw new InvalidDataException($"\"{key}\" is not a map's entry.");
}
