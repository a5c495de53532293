using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Xml.Linq;

namespace Plumora.Game.Tests.Settings;

/// <summary>Settings files for tests: the shipped one, and small ones written as JSON with single quotes.</summary>
internal static class Plist
{
    public static string Shipped { get; } = File.ReadAllText(Path.Combine(
        Content.Root,
        "settings",
        SettingsFile.NamedBy(File.ReadAllText(Path.Combine(Content.Root, SettingsFile.VariantFile)))!.Name));

    /// <summary>The XML of a file with these entries, as in "'HintDelay': 3". A number with a point is a real.</summary>
    public static string Of(string entries) =>
        new XElement("plist", ToXml(JsonElement.Parse($"{{{entries.Replace('\'', '"')}}}"))).ToString();

    /// <summary>Reads these entries into the running game's settings.</summary>
    public static DefaultData Read(string entries)
    {
        SettingsReader.Apply(PropertyList.Parse(Of(entries)), DefaultData.SharedData());
        return DefaultData.SharedData();
    }

    /// <summary>The XML of a parsed file.</summary>
    public static string Write(OrderedDictionary<string, object> file) =>
        new XElement("plist", new XAttribute("version", "1.0"), Element(file)).ToString();

    /// <summary>Every value of a parsed file, at any depth.</summary>
    public static IEnumerable<Slot> Slots(object container, string path = "")
    {
        Slot[] own = container switch
        {
            OrderedDictionary<string, object> map => [.. map.Select(entry => new Slot(path, entry.Key, entry.Value, Put(map, entry.Key)))],
            IList list => [.. list.Cast<object>().Select((item, index) => new Slot(path, $"{index}", item, value => list[index] = value))],
            _ => [],
        };
        return own.SelectMany(slot => Slots(slot.Value, slot.Path + "/").Prepend(slot));

        static Action<object?> Put(OrderedDictionary<string, object> map, string key) => value => map[key] = value!;
    }

    private static XElement Element(object value) => value switch
    {
        OrderedDictionary<string, object> map =>
            new("dict", map.Select(entry => new[] { new XElement("key", entry.Key), Element(entry.Value) })),
        IList list => new("array", list.Cast<object>().Select(Element)),
        string text => new("string", text),
        int number => new("integer", number.ToString(CultureInfo.InvariantCulture)),
        float real => new("real", real.ToString("R", CultureInfo.InvariantCulture)),
        bool flag => new(flag ? "true" : "false"),
        _ => throw new ArgumentException($"A property list holds no {value.GetType().Name}", nameof(value)),
    };

    private static XElement ToXml(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => new("dict", json.EnumerateObject().Select(entry => new[] { new("key", entry.Name), ToXml(entry.Value) })),
        JsonValueKind.Array => new("array", json.EnumerateArray().Select(ToXml)),
        JsonValueKind.String => new("string", json.GetString()),
        JsonValueKind.Number => new(json.GetRawText().Contains('.') ? "real" : "integer", json.GetRawText()),
        _ => new(json.GetRawText()),
    };

    /// <summary>A value, where it stands, and a way to put another there.</summary>
    public sealed record Slot(string Parent, string Key, object Value, Action<object?> Replace)
    {
        public string Path => Parent + Key;
    }
}
