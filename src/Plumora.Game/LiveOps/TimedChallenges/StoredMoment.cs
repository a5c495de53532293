using System.Globalization;

namespace Plumora.Game.LiveOps;

/// <summary>
/// A moment kept in <see cref="Prefs"/> as invariant text to the second, so that it reads back the same in every language.
/// Text that does not read as such a moment counts as absent.
/// </summary>
public static class StoredMoment
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static DateTime? Read(string key) =>
        Prefs.Has(key) && DateTime.TryParseExact(Prefs.GetString(key), Format, CultureInfo.InvariantCulture, DateTimeStyles.None,
            out var moment)
            ? moment
            : null;

    /// <summary>Replaces what the key held and saves at once.</summary>
    public static void Write(string key, DateTime moment)
    {
        Prefs.Delete(key);
        Prefs.SetString(key, moment.ToString(Format, CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    /// <summary>The text under which <paramref name="moment"/> is stored, which names it as long as it is kept.</summary>
    public static string TextOf(DateTime moment) => moment.ToString(Format, CultureInfo.InvariantCulture);
}
