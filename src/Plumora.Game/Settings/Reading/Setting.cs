using System.Globalization;

namespace Plumora.Game.Settings;

/// <summary>
/// One value of the settings file, which knows where it stands. Every conversion is strict and throws a
/// <see cref="SettingException"/> that names the key.
/// </summary>
internal sealed class Setting
{
    private readonly Setting? parent;
    private readonly object? value;

    private Setting(Setting? parent, string key, object? value)
    {
        this.parent = parent;
        this.value = value;
        Key = key;
    }

    /// <summary>The key in its dictionary, or the position in its array.</summary>
    public string Key { get; }

    /// <summary>The key as a value of its own, for dictionaries keyed by numbers or by enumeration names.</summary>
    public Setting KeyValue => new(parent, Key, Key);

    public bool IsPresent => value is not null;

    /// <summary>This value, or null when the file leaves it out.</summary>
    public Setting? Optional => IsPresent ? this : null;

    public bool IsDictionary => value is IReadOnlyDictionary<string, object>;

    public bool IsBool => value is bool;

    public int Int => value as int? ?? throw Expected("an integer");

    public float Real => value as float? ?? throw Expected("a real");

    public bool Bool => value as bool? ?? throw Expected("true or false");

    /// <summary>A text may be left out, unlike every other kind.</summary>
    public string? Text => IsPresent ? RequiredText : null;

    public string RequiredText => value as string ?? throw Expected("a string");

    /// <summary>A text that may become the name of a file or folder.</summary>
    public string PlainName => SafePath.IsPlainName(RequiredText) ? RequiredText : throw Expected("a plain name");

    /// <summary>A string, a number or a boolean as it would be printed.</summary>
    public string TextForm => value is string or int or float or bool
        ? Convert.ToString(value, CultureInfo.InvariantCulture)!
        : throw Expected("a string, a number or a boolean");

    /// <summary>Anything whose text form is a decimal integer.</summary>
    public int WholeNumber => NumberIn(TextForm);

    /// <summary>A string such as "12, 40,77".</summary>
    public IReadOnlyList<int> NumberList => NumbersIn(RequiredText);

    /// <summary>The entries of a dictionary, in the order of the file.</summary>
    public IEnumerable<Setting> Entries => Dictionary.Select(entry => new Setting(this, entry.Key, entry.Value));

    private IReadOnlyDictionary<string, object> Dictionary =>
        value as IReadOnlyDictionary<string, object> ?? throw Expected("a dictionary");

    private string Path => parent?.parent is null ? Key : $"{parent.Path}/{Key}";

    public Setting this[string key] => new(this, key, Dictionary.GetValueOrDefault(key));

    public static Setting Root(IReadOnlyDictionary<string, object> file) => new(null, "", file);

    public static int? TryNumber(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : null;

    /// <summary>The value with exactly this name. Unlike the usual parser it takes no numbers, lists or stray blanks.</summary>
    public static T? TryName<T>(string text) where T : struct, Enum => Enum.IsDefined(typeof(T), text) ? Enum.Parse<T>(text) : null;

    public Setting Sibling(string key) => parent![key];

    public void RequireDictionary() => _ = Dictionary;

    public T Name<T>() where T : struct, Enum => TryName<T>(RequiredText) ?? throw Expected($"a name of {typeof(T).Name}");

    public int NumberIn(string text) => TryNumber(text) ?? throw Fault($"holds \"{text}\" in place of a whole number");

    public IReadOnlyList<int> NumbersIn(string text) => [.. text.Split(',').Select(NumberIn)];

    /// <summary>Reads each element of an array.</summary>
    public List<T> Array<T>(Func<Setting, T> read)
    {
        var elements = value as IReadOnlyList<object> ?? throw Expected("an array");
        return [.. elements.Select((element, index) => read(new Setting(this, index.ToString(CultureInfo.InvariantCulture), element)))];
    }

    /// <summary>Reads each entry of a dictionary into a list.</summary>
    public List<T> Each<T>(Func<Setting, T> read) => [.. Entries.Select(read)];

    /// <summary>Reads a dictionary into one with the same keys.</summary>
    public OrderedDictionary<string, T> Map<T>(Func<Setting, T> read) => Map(key => key.RequiredText, read);

    /// <summary>Reads a dictionary into one with converted keys, which must stay distinct.</summary>
    public OrderedDictionary<TKey, T> Map<TKey, T>(Func<Setting, TKey> readKey, Func<Setting, T> read) where TKey : notnull
    {
        var map = new OrderedDictionary<TKey, T>();
        foreach (Setting entry in Entries)
        {
            if (!map.TryAdd(readKey(entry.KeyValue), read(entry)))
                throw entry.Fault("repeats an earlier key");
        }

        return map;
    }

    public SettingException Fault(string reason) => new(Path, reason);

    private SettingException Expected(string kind) => Fault(IsPresent ? $"must be {kind}" : $"is missing; it must be {kind}");
}
