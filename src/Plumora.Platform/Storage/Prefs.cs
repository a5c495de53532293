using System.Globalization;

namespace Plumora.Platform;

/// <summary>Small values kept between runs. Changes reach the disk at <see cref="Save"/>, at a pause and at quit.</summary>
public static class Prefs
{
    private static PrefsStore Store => App.Service<PrefsStore>();

    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    /// <summary>The moment stored as text under the key; null when it is absent or cannot be read.</summary>
    public static DateTime? GetDate(string key) =>
        DateTime.TryParse(GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment) ? moment : null;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string? value) => Store.Set(key, value ?? "");

    /// <summary>Stores a moment, to the second, as the invariant culture's general date-and-time text.</summary>
    public static void SetDate(string key, DateTime value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static bool Has(string key) => Store.Has(key);

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>
    /// Writes all changes at once: a kill leaves either all of them or none. The saves of one frame are one write at its end,
    /// so that a price is never stored without what it bought.
    /// </summary>
    public static void Save()
    {
        if (App.Current.IsStepping)
            Store.SaveSoon();
        else
            Store.Save();
    }
}
