using System.Text.Json.Nodes;

namespace Plumora.Platform;

/// <summary>One node of the online database as it was read: its key and its value, which is null when nothing is there.</summary>
public sealed record DataSnapshot(string Key, JsonNode? Value)
{
    public bool Exists => Value is not null;

    /// <summary>The children of a branch, in key order; none for a plain value.</summary>
    public IEnumerable<DataSnapshot> Children => Value is JsonObject branch
        ? branch.Select(pair => new DataSnapshot(pair.Key, pair.Value))
        : Value is JsonArray list ? list.Select((item, index) => new DataSnapshot(index.ToString(System.Globalization.CultureInfo.InvariantCulture), item)) : [];

    public DataSnapshot Child(string key) => new(key, Value is JsonObject branch ? branch[key] : null);

    /// <summary>A number, also one written as text; null for anything else. Numbers are 64-bit.</summary>
    public long? Number => Value is JsonValue value
        ? value.TryGetValue(out long number) ? number
        : value.TryGetValue(out double real) && real == Math.Floor(real) && Math.Abs(real) < 9e18 ? (long)real
        : value.TryGetValue(out string? text) && long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out number) ? number
        : null
        : null;

    public string? Text => Value is JsonValue value && value.TryGetValue(out string? text) ? text : Value is JsonValue other ? other.ToJsonString() : null;
}

/// <summary>
/// A JSON tree in the cloud, read and written by paths of plain keys joined by "/" ("Users/{id}/CurrentLevel"). A read tells a
/// value, nothing there and a failure apart: it succeeds with a snapshot that may not exist, or fails or is cancelled.
/// A path with a key that is not plain (see <see cref="OnlinePath"/>) fails without touching the tree.
/// </summary>
public interface IOnlineDatabase
{
    void Read(string path, Action<ServiceOutcome, DataSnapshot> completed);

    /// <summary>Replaces the value at the path. Null removes it.</summary>
    void Set(string path, JsonNode? value, Action<ServiceOutcome>? completed = null);

    /// <summary>Replaces the value at the path with JSON text, which must parse.</summary>
    void SetRawJson(string path, string json, Action<ServiceOutcome>? completed = null);

    /// <summary>Removes the value at the path. Nothing there is no failure: it succeeds all the same.</summary>
    void Remove(string path, Action<ServiceOutcome>? completed = null);

    /// <summary>
    /// Takes the value at <paramref name="path"/> and keeps it at <paramref name="receipt"/>, in one step: the snapshot is what
    /// was taken, and exists only for the one request that took it. Of two games that take the same value at the same moment,
    /// the other gets a snapshot that does not exist. The receipt tells, after a lost answer or a kill, whether the take happened.
    /// </summary>
    void Take(string path, string receipt, Action<ServiceOutcome, DataSnapshot> completed);

    /// <summary>
    /// Replaces the value at the path with what <paramref name="change"/> makes of it (null removes it), in one step that no
    /// other write can come between. <paramref name="change"/> gets the value that is there, or null. The snapshot is the value
    /// as it was before.
    /// </summary>
    void Transaction(string path, Func<JsonNode?, JsonNode?> change, Action<ServiceOutcome, DataSnapshot>? completed = null);

    /// <summary>The children of the node at the path, in key order.</summary>
    void Children(string path, Action<ServiceOutcome, IReadOnlyList<DataSnapshot>> completed);

    /// <summary>The first children, in key order, whose own child <paramref name="child"/> equals <paramref name="equalTo"/>.</summary>
    void Query(string path, string child, JsonNode equalTo, int limit, Action<ServiceOutcome, IReadOnlyList<DataSnapshot>> completed);
}
