/*
 * Serves database requests from the cloud tree. Every public method goes through Request, which
 * checks the path, waits for the outcome that Answer hands over, runs the tree work only if that
 * outcome is a success, and turns storage errors into a failed answer. Results reach the caller
 * through the completed callback, not as return values.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plumora.Platform;

/// <summary>The online database kept in the cloud folder's <see cref="CloudTree"/>.</summary>
public sealed class LocalOnlineDatabase(App app, Connectivity network, CloudTree tree) : LocalService(app, network), IOnlineDatabase
{
    /// <summary>
    /// While set, requests are carried out but answer that they failed, as when the connection drops after the cloud has done
    /// what was asked.
    /// </summary>
    public bool FailsAfterServing { get; set; }

    /// <summary>
    /// The snapshot's key is the last key of the path, or empty when the path has none.
    /// </summary>
    public void Read(string path, Action<ServiceOutcome, DataSnapshot> completed) => Request(path, completed,
        keys => new DataSnapshot(keys.LastOrDefault() ?? "", tree.Read(keys)), new DataSnapshot("", null));

    public void Set(string path, JsonNode? value, Action<ServiceOutcome>? completed = null)
    {
        // The caller may change its node after asking; the tree is written with the value as it was asked for.
        var copy = value?.DeepClone();
        // A write has no result to report, so the bool only fills Request's type parameter and is
        // ignored.
        Request(path, (outcome, _) => Guard.Run(completed, outcome), keys =>
        {
            tree.Write(keys, copy);
            return true;
        }, false);
    }

    public void SetRawJson(string path, string json, Action<ServiceOutcome>? completed = null)
    {
        JsonNode? value;
        try
        {
            // The text "null" parses to a null node, which Set then treats as a removal.
            value = JsonNode.Parse(json);
        }
        catch (JsonException error)
        {
            Log.Warning($"Refused to store unreadable JSON at \"{path}\": {error.Message}");
            Answer(_ => Guard.Run(completed, ServiceOutcome.Failed));
            return;
        }

        Set(path, value, completed);
    }

    public void Remove(string path, Action<ServiceOutcome>? completed = null) => Set(path, null, completed);

    public void Take(string path, string receipt, Action<ServiceOutcome, DataSnapshot> completed)
    {
        // Checked before anything is taken, so a bad receipt leaves the value where it was. An
        // empty key list is refused too, since writing at the root replaces the whole tree.
        if (!OnlinePath.TrySplit(receipt, out var receiptKeys) || receiptKeys.Length == 0)
        {
            Log.Warning($"Refused a receipt path with a key that is not plain: \"{receipt}\"");
            Answer(_ => completed(ServiceOutcome.Failed, new DataSnapshot("", null)));
            return;
        }

        Request(path, completed, keys => new DataSnapshot(keys.LastOrDefault() ?? "", tree.Move(keys, receiptKeys)), new DataSnapshot("", null));
    }

    /// <summary>
    /// The change runs inside the tree's transaction and gets a copy of the value, so altering its
    /// argument has no effect unless it is returned.
    /// </summary>
    public void Transaction(string path, Func<JsonNode?, JsonNode?> change, Action<ServiceOutcome, DataSnapshot>? completed = null) =>
        Request(path, (outcome, before) => completed?.Invoke(outcome, before),
            keys => new DataSnapshot(keys.LastOrDefault() ?? "", tree.Update(keys, change)), new DataSnapshot("", null));

    /// <summary>
    /// A plain value or an empty path in the tree gives an empty list and still succeeds.
    /// </summary>
    public void Children(string path, Action<ServiceOutcome, IReadOnlyList<DataSnapshot>> completed) =>
        Request<IReadOnlyList<DataSnapshot>>(path, completed, keys => [.. new DataSnapshot("", tree.Read(keys)).Children], []);

    /// <summary>
    /// Reads the whole branch and filters it in memory. The limit counts matches, not children: if
    /// a and c match among a, b and c, a limit of 2 gives both. A limit below zero counts as zero.
    /// </summary>
    public void Query(string path, string child, JsonNode equalTo, int limit, Action<ServiceOutcome, IReadOnlyList<DataSnapshot>> completed)
    {
        var wanted = equalTo.DeepClone();
        if (!OnlinePath.IsPlainKey(child))
            path = child; // Fails the path check below, with the same warning as any bad key.
        Request<IReadOnlyList<DataSnapshot>>(path, completed, keys =>
            [.. new DataSnapshot("", tree.Read(keys)).Children
                .Where(found => found.Child(child).Value is { } value && JsonNode.DeepEquals(value, wanted))
                .Take(Math.Max(0, limit))], []);
    }

    /// <summary>
    /// Answers with the given nothing value whenever the work was not done or its result is
    /// withheld.
    /// </summary>
    private void Request<T>(string path, Action<ServiceOutcome, T> completed, Func<string[], T> work, T nothing)
    {
        if (!OnlinePath.TrySplit(path, out var keys))
        {
            Log.Warning($"Refused a database path with a key that is not plain: \"{path}\"");
            Answer(_ => completed(ServiceOutcome.Failed, nothing));
            return;
        }

        Answer(outcome =>
        {
            if (outcome != ServiceOutcome.Succeeded)
            {
                completed(outcome, nothing);
                return;
            }

            // Only the work is inside the try, so an exception thrown by the callback is not taken
            // for a storage error and answered a second time.
            T result;
            try
            {
                result = work(keys);
            }
            catch (Exception error) when (error is Microsoft.Data.Sqlite.SqliteException or IOException or ArgumentException)
            {
                Log.Warning($"The cloud folder could not serve \"{path}\": {error.Message}");
                completed(ServiceOutcome.Failed, nothing);
                return;
            }

            // The work is already done here, so with FailsAfterServing set a write stays in the
            // tree although the caller is told it failed.
            completed(FailsAfterServing ? ServiceOutcome.Failed : ServiceOutcome.Succeeded, FailsAfterServing ? nothing : result);
        });
    }
}
