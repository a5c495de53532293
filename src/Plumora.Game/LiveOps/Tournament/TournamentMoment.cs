using System.Globalization;

namespace Plumora.Game.LiveOps;

/// <summary>
/// The moments that the tournaments and the star chest keep. They are written in one invariant form and read back through the
/// game's safe reader, so that text which cannot be read, or a moment out of range, counts as none.
/// </summary>
internal static class TournamentMoment
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static DateTime? Read(string key) =>
        StoredMoment.Read(key) is { } moment ? DateTime.SpecifyKind(moment, DateTimeKind.Local) : null;

    public static void Write(string key, DateTime moment)
    {
        if (StoredMoment.IsInRange(moment)) Prefs.SetString(key, moment.ToString(Format, CultureInfo.InvariantCulture));
        else Prefs.SetString(key, "");
        Prefs.Save();
    }

    /// <summary>A moment in its signed 64-bit form, written as decimal text; null when unreadable or out of range.</summary>
    public static DateTime? ReadBinary(string key) => StoredMoment.ReadBinary(key);

    public static void WriteBinary(string key, DateTime moment) => StoredMoment.WriteBinary(key, moment);
}
