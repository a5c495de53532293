using System.Globalization;
using System.Text;
using System.Xml;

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
        xml = xml.TrimStart('\uFEFF');
        try
        {
            if (!HasOneDictionaryAtRoot(xml))
                throw new InvalidDataException("The file is not a property list with one dictionary at its root.");

            // The values are read straight off the text: the settings are read at every start, and a tree of the document
            // first took more time and memory than the values that it held.
            using var reader = Open(xml);
            reader.MoveToContent();
            Enter(reader);
            NextChild(reader, level: 0);
            return ReadDictionary(reader, path: "", depth: 0);
        }
        catch (XmlException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <inheritdoc cref="Parse"/>
    public static OrderedDictionary<string, object> Load(string path)
    {
        // Bytes are at least as many as characters, so a file within the limit is never refused for its size.
        if (new FileInfo(path).Length > LargestSize * 4L)
            throw new InvalidDataException($"The property list is larger than {LargestSize} characters.");
        return Parse(File.ReadAllText(path));
    }

    // Property lists name a DTD on the web; it is never fetched and no entity is expanded.
    private static XmlReader Open(string xml) =>
        XmlReader.Create(new StringReader(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });

    /// <summary>
    /// A first pass that only reads: it finds a document that is no XML, or nested too deeply, before any value is read, and
    /// tells whether the root is a plist element holding one dict.
    /// </summary>
    private static bool HasOneDictionaryAtRoot(string xml)
    {
        var (rootIsPlist, children, firstIsDict) = (false, 0, false);
        using var scout = Open(xml);
        while (scout.Read())
        {
            if (scout.Depth > DeepestXml)
                throw new InvalidDataException($"The property list is nested too deeply at line {((IXmlLineInfo)scout).LineNumber}.");
            if (scout.NodeType != XmlNodeType.Element)
                continue;
            if (scout.Depth == 0)
                rootIsPlist = IsNamed(scout, "plist");
            else if (scout.Depth == 1 && children++ == 0)
                firstIsDict = scout.LocalName == "dict";
        }

        return rootIsPlist && children == 1 && firstIsDict;
    }

    // Each reading below starts on an element's start tag and leaves the reader past its end tag.
    private static object ReadValue(XmlReader reader, string path, int depth)
    {
        if (depth > DeepestNesting)
            throw Fault(path, "is nested too deeply");

        switch (reader.LocalName)
        {
            case "dict":
                return ReadDictionary(reader, path, depth);
            case "array":
                List<object> items = [];
                var level = reader.Depth;
                if (Enter(reader))
                {
                    while (NextChild(reader, level))
                        items.Add(ReadValue(reader, $"{path}[{items.Count}]", depth + 1));
                }

                return items;
            case var type:
                var (text, hasElements) = ReadText(reader);
                return (hasElements ? null : ReadScalar(type, text)) ?? throw Fault(path, $"is not a valid <{type}>");
        }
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

    /// <summary>Keys and values take turns. Each value is read as it comes, so a fault names the first place that is wrong.</summary>
    private static OrderedDictionary<string, object> ReadDictionary(XmlReader reader, string path, int depth)
    {
        var entries = new OrderedDictionary<string, object>();
        var level = reader.Depth;
        string? key = null;
        if (Enter(reader))
        {
            while (NextChild(reader, level))
            {
                if (key is null)
                {
                    if (!IsNamed(reader, "key") || ReadText(reader) is not (var text, HasElements: false))
                        throw Fault(Join(path, entries.Keys.LastOrDefault("")), "is followed by a value without a key");
                    key = text;
                }
                else if (IsNamed(reader, "key"))
                {
                    throw Fault(Join(path, key), "has no value");
                }
                else
                {
                    entries[key] = ReadValue(reader, Join(path, key), depth + 1);
                    key = null;
                }
            }
        }

        return key is null ? entries : throw Fault(Join(path, key), "has no value");
    }

    /// <summary>The text of an element, as all its text nodes together, and whether it holds elements, which are passed over.</summary>
    private static (string Text, bool HasElements) ReadText(XmlReader reader)
    {
        // Nearly every value is one text node. A hostile one cut into many by comments is joined in a builder: joined piece by
        // piece, the largest list would take minutes.
        var (text, joined, hasElements) = ("", (StringBuilder?)null, false);
        if (!Enter(reader))
            return (text, hasElements);

        while (reader.NodeType != XmlNodeType.EndElement)
        {
            if (reader.NodeType == XmlNodeType.Element)
            {
                hasElements = true;
                reader.Skip();
                continue;
            }

            if (reader.NodeType is XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.Whitespace or XmlNodeType.SignificantWhitespace)
            {
                if (joined is not null)
                    joined.Append(reader.Value);
                else if (text.Length == 0)
                    text = reader.Value;
                else
                    joined = new StringBuilder(text).Append(reader.Value);
            }

            reader.Read();
        }

        reader.Read();
        return (joined?.ToString() ?? text, hasElements);
    }

    /// <summary>Moves from an element's start tag into its content, and tells whether it has any: an empty element is left.</summary>
    private static bool Enter(XmlReader reader)
    {
        var empty = reader.IsEmptyElement;
        reader.Read();
        return !empty;
    }

    /// <summary>
    /// Moves to the start tag of the next child element of the element at <paramref name="level"/>, whose content the reader is
    /// in, and tells whether there is one. At the element's end tag it moves past that.
    /// </summary>
    private static bool NextChild(XmlReader reader, int level)
    {
        for (; !reader.EOF; reader.Read())
        {
            if (reader.NodeType == XmlNodeType.Element && reader.Depth == level + 1)
                return true;
            if (reader.NodeType == XmlNodeType.EndElement && reader.Depth == level)
            {
                reader.Read();
                return false;
            }
        }

        return false;
    }

    private static bool IsNamed(XmlReader reader, string name) => reader.LocalName == name && reader.NamespaceURI.Length == 0;

    private static string Join(string path, string key) => path == "" ? key : $"{path}/{key}";

    private static InvalidDataException Fault(string path, string problem) => new($"\"{path}\" {problem}.");
}
