using Microsoft.Data.Sqlite;

namespace Plumora.Platform;

/// <summary>
/// Saves that could not be written. The store keeps what it could not write and hands a retry here, which runs every few seconds,
/// at a pause and at quit until the disk takes it again. The player is told once for each spell of trouble, in plain words, and
/// the game goes on meanwhile.
/// </summary>
public sealed class StorageTrouble
{
    /// <summary>SQLite's code for a disk or quota that is full.</summary>
    public const int DiskFull = 13;

    private const int FramesBetweenRetries = 120;

    private readonly Dictionary<string, Action> failing = [];
    private int framesToRetry;
    private bool isToldOfFullDisk;
    private bool isToldOfFailure;

    public StorageTrouble(App app)
    {
        app.Stepped += RetryWhenDue;
        app.Pausing += RetryAll;
        app.Quitting += RetryAll;
    }

    public bool IsFailing => failing.Count > 0;

    /// <summary>A save of <paramref name="store"/> failed; <paramref name="retry"/> writes again what it kept.</summary>
    public void Failed(string store, SqliteException error, Action retry)
    {
        var isNew = !failing.ContainsKey(store);
        failing[store] = retry;
        if (!isNew) return;

        framesToRetry = FramesBetweenRetries;
        var isFull = error.SqliteErrorCode == DiskFull;
        Log.Error($"{store} cannot be saved: {error.Message.TrimEnd('.')}. What it could not write is kept and written again when it can be.");
        if (isFull ? isToldOfFullDisk : isToldOfFailure) return;

        if (isFull) isToldOfFullDisk = true;
        else isToldOfFailure = true;
        Guard.Run(() => NativeAlerts.ShowDialog(
            Localization.Get("Storage_Title"), Localization.Get(isFull ? "Storage_DiskFull" : "Storage_CannotWrite"),
            null, Localization.Get("Storage_Ok"), null, null));
    }

    /// <summary>A save of the store went through: what it kept is on the disk.</summary>
    public void Saved(string store)
    {
        if (!failing.Remove(store) || IsFailing) return;

        // A later spell of trouble is news again.
        Log.Info("Everything that could not be saved has been saved now.");
        (isToldOfFullDisk, isToldOfFailure) = (false, false);
    }

    private void RetryWhenDue()
    {
        if (!IsFailing || --framesToRetry > 0) return;
        framesToRetry = FramesBetweenRetries;
        RetryAll();
    }

    private void RetryAll()
    {
        foreach (var (store, retry) in failing.ToList())
        {
            if (failing.ContainsKey(store)) Guard.Run(retry);
        }
    }
}
