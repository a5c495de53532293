namespace Plumora.Game.Map;

/// <summary>Plain web downloads, of which only so many run at a time, and which can all be ended at once.</summary>
internal sealed class Transfers
{
    private const int Slots = 21;

    /// <summary>Oldest first; the first <see cref="Slots"/> have been sent.</summary>
    private readonly List<Transfer> open = [];

    /// <summary>Calls exactly one of <paramref name="arrived"/> and <paramref name="failed"/>.</summary>
    /// <param name="cancelledError">The error to fail with when the player cancels.</param>
    public void Get(string link, string cancelledError, Action<WebRequest> arrived, Action<string> failed)
    {
        open.Add(new Transfer(new WebRequest(link), cancelledError, arrived, failed));
        if (open.Count <= Slots) Send(open[^1]);
    }

    public void Interrupt(Interruption reason)
    {
        Transfer[] ended = [.. open];
        open.Clear();
        foreach (var transfer in ended)
        {
            transfer.Request.Abort();
            transfer.Failed(reason == Interruption.TimedOut ? DownloadErrors.TimedOut : transfer.CancelledError);
        }
    }

    private void Send(Transfer transfer) => Web.Send(transfer.Request, request =>
    {
        if (!open.Remove(transfer)) return;
        if (open.Count >= Slots) Send(open[Slots - 1]);

        if (request.Error is { } error) transfer.Failed(error);
        else if (request.Bytes.Length == 0) transfer.Failed("Internet Not Available");
        else transfer.Arrived(request);
    });

    private sealed record Transfer(WebRequest Request, string CancelledError, Action<WebRequest> Arrived, Action<string> Failed);
}
