using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Plumora.Platform;

/// <summary>
/// The check that every path into the online database passes. A key from outside (a gift code, an id) must stay one key: it
/// may not add a level, climb one, or carry a character that the database gives a meaning.
/// </summary>
public static class OnlinePath
{
    private const int LongestKey = 200;

    private static readonly SearchValues<char> Forbidden = SearchValues.Create("/.#$[]\\");

    /// <summary>True for a key that names exactly one child.</summary>
    public static bool IsPlainKey([NotNullWhen(true)] string? key) =>
        key is { Length: > 0 and <= LongestKey }
        && !key.AsSpan().ContainsAny(Forbidden)
        && !key.Any(char.IsControl)
        && key.Trim().Length == key.Length;

    /// <summary>Splits "Users/abc/CurrentLevel" into its keys; the empty path is the root.</summary>
    public static bool TrySplit(string? path, [NotNullWhen(true)] out string[]? keys)
    {
        keys = path is null ? null : path.Length == 0 ? [] : path.Split('/');
        if (keys is not null && keys.All(IsPlainKey))
            return true;
        keys = null;
        return false;
    }

    /// <summary>Joins keys that have each been checked.</summary>
    public static string Join(params IEnumerable<string> keys) => string.Join('/', keys);
}
