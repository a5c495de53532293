using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Plumora.Platform;

/// <summary>
/// Reads XML property lists into plain values: <see cref="string"/>, <see cref="int"/>, <see cref="float"/>, <see cref="bool"/>,
/// <see cref="DateTime"/>, byte arrays, <c>List&lt;object&gt;</c> and, in file order, <c>OrderedDictionary&lt;string, object&gt;</c>.
/// </summary>
/// <remarks>
/// These files are downloaded, which rules out the plist-cil package: deep nesting overflows its stack and ends the process, it takes
/// a misspelt element for null, and its errors name no key.
/// </remarks>
public static class PropertyList
{
    private const int DeepestNesting = 64;

    /// <summary>The largest list read, in characters: a hundred times the settings that ship.</summary>
    public const int LargestSize = 4 * 1024 * 1024;

    // The plist and root dict elements and a value's own text lie below the nesting that the values count.
    private const int DeepestXml = DeepestNesting + 3;

    /// <exception cref="InvalidDataException">Not a property list of one dictionary. The message names the key or line.</exception>
    public static OrderedDictionary<string, object> Parse(string xml)
    {
        if (xml.Length > LargestSize)
            throw new InvalidDataException($"The property list is larger than {LargestSize} characters.");
        var root = ReadXml(xml.TrimStart('\uFEFF'));
        if (root.Name != "plist" || root.Elements().ToArray() is not [{ Name.LocalName: "dict" } dictionary])
            throw new InvalidDataException("The file is not a property list with one dictionary at its root.");
        return ReadDictionary(dictionary, path: "", depth: 0);
    }

    /// <inheritdoc cref="Parse"/>
    public static OrderedDictionary<string, object> Load(string path)
    {
        // Bytes are at least as many as characters, so a file within the limit is never refused for its size.
        if (new FileInfo(path).Length > LargestSize * 4L)
            throw new InvalidDataException($"The property list is larger than {LargestSize} characters.");
        return Parse(File.ReadAllText(path));
    }

    private static XElement ReadXml(string xml)
    {
        try
        {
            // Property lists name a DTD on the web; it is never fetched and no entity is expanded.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };

            // Building the tree of a deeply nested document takes time that grows with the square of its depth, so the depth is
            // checked on a first pass that only reads.
            using (var scout = XmlReader.Create(new StringReader(xml), settings))
            {
                while (scout.Read())
                {
                    if (scout.Depth > DeepestXml)
                        throw new InvalidDataException($"The property list is nested too deeply at line {((IXmlLineInfo)scout).LineNumber}.");
                }
            }

            using var reader = XmlReader.Create(new StringReader(xml), settings);
            return XDocument.Load(reader).Root!;
        }
        catch (XmlException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    private static object ReadValue(XElement element, string path, int depth)
    {
        if (depth > DeepestNesting)
            throw Fault(path, "is nested too deeply");

        return element.Name.LocalName switch
        {
            "dict" => ReadDictionary(element, path, depth),
            "array" => element.Elements().Select((item, index) => ReadValue(item, $"{path}[{index}]", depth + 1)).ToList(),
            var type => (element.HasElements ? null : ReadScalar(type, element.Value)) ?? throw Fault(path, $"is not a valid <{type}>"),
        };
    }

    private static object? ReadScalar(string type, string text) => type switch
    {
        "string" => text,
        "true" => true,
        "false" => false,
        "integer" when int.TryParse(text, CultureInfo.InvariantCulture, out var whole) => whole,
        "real" when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && float.IsFinite(real) => real,
        "date" when DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var moment) => moment,
        "data" when System.Buffers.Text.Base64.IsValid(text) => Convert.FromBase64String(text),
        _ => null,
    };

    private static OrderedDictionary<string, object> ReadDictionary(XElement element, string path, int depth)
    {
        var entries = new OrderedDictionary<string, object>();
        foreach (var pair in element.Elements().Chunk(2))
        {
            if (pair[0].Name != "key" || pair[0].HasElements)
                throw Fault(Join(path, entries.Keys.LastOrDefault("")), "is followed by a value without a key");

            var key = pair[0].Value;
            if (pair.Length == 1 || pair[1].Name == "key")
                throw Fault(Join(path, key), "has no value");
            entries[key] = ReadValue(pair[1], Join(path, key), depth + 1);
        }

        return entries;
    }

    private static string Join(string path, string key) => path == "" ? key : $"{path}/{key}";

    private static InvalidDataException Fault(string path, string problem) => new($"\"{path}\" {problem}.");
}
