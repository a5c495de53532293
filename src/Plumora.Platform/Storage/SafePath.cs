using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Plumora.Platform;

/// <summary>The one check that a name from outside (a download, an archive, the settings) passes before it becomes a path.</summary>
public static class SafePath
{
    private const int LongestName = 200;

    // Windows forbids these; refusing them everywhere makes content behave alike on every system.
    private static readonly SearchValues<char> Forbidden = SearchValues.Create("/\\:*?\"<>|");

    /// <summary>True for the name of a single file or folder, which cannot lead anywhere else.</summary>
    public static bool IsPlainName([NotNullWhen(true)] string? name) =>
        name is { Length: > 0 and <= LongestName }
        && !name.AsSpan().ContainsAny(Forbidden)
        && !name.Any(char.IsControl)
        && !name.AsSpan().Trim(". ").IsEmpty;

    /// <summary>Joins a folder and a relative path, unless the path is absolute or would leave the folder.</summary>
    public static bool TryCombine(string folder, string? relativePath, [NotNullWhen(true)] out string? path)
    {
        path = null;
        if (string.IsNullOrEmpty(relativePath) || relativePath[0] is '/' or '\\')
            return false;

        var names = relativePath.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries).Where(name => name != ".").ToArray();
        if (names.Length == 0 || !names.All(IsPlainName))
            return false;

        path = Path.Combine([folder, .. names]);
        return true;
    }
}
