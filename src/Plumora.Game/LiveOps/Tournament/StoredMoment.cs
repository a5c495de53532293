using System.Globalization;

namespace Plumora.Game.LiveOps;

/// <summary>
/// Moments kept by the tournaments and the star chest, in one invariant text form. Text that cannot be read, from an older
/// version or a damaged store, counts as no moment at all.
/// </summary>
internal static class StoredMoment
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static DateTime? Read(string key) =>
        Prefs.Has(key) && DateTime.TryParseExact(Prefs.GetString(key), Format, CultureInfo.InvariantCulture, DateTimeStyles.None,
            out var moment)
            ? DateTime.SpecifyKind(moment, DateTimeKind.Local)
            : null;

    public static void Write(string key, DateTime moment)
    {
        Prefs.SetString(key, moment.ToString(Format, CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    /// <summary>A moment in its signed 64-bit form, written as decimal text.</summary>
    public static DateTime? ReadBinary(string key)
    {
        if (!long.TryParse(Prefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary)) return null;
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    public static void WriteBinary(string key, DateTime moment)
    {
        Prefs.SetString(key, moment.ToBinary().ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
    }
}
