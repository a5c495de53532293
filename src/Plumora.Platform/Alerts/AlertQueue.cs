/*
 * Show queues an alert and posts PresentNext, which hands one to the presenter only while none is
 * current; a press posts Close, which frees the slot and posts PresentNext again.
 */
namespace Plumora.Platform;

/// <summary>Shows alerts one at a time, in the order they were asked for.</summary>
internal sealed class AlertQueue(App app)
{
    private readonly Queue<Alert> waiting = new();

    public Alert? Current { get; private set; }

    public Action<Alert>? Presenter
    {
        get;
        set
        {
            // Alerts queued before a presenter was set get their turn from here.
            field = value;
            app.Post(PresentNext);
        }
    }

    public void Show(string? title, string? message, IEnumerable<AlertButton> buttons, Action<int>? pressed)
    {
        var all = buttons.ToArray();
        var labelled = Array.FindAll(all, button => button.Text != "");
        // An alert without a button could never be closed.
        AlertButton[] shown = labelled.Length > 0 ? labelled : [new("OK", all.FirstOrDefault()?.Code ?? 0)];
        waiting.Enqueue(new Alert(title ?? "", message ?? "", shown, code => app.Post(() => Close(code, pressed))));
        app.Post(PresentNext);
    }

    private void Close(int code, Action<int>? pressed)
    {
        // Freed before pressed runs, so that callback no longer finds the answered alert in
        // Current.
        Current = null;
        app.Post(PresentNext);
        Guard.Run(pressed, code);
    }

    private void PresentNext()
    {
        if (Current is null && Presenter is not null && waiting.TryDequeue(out var next))
            Presenter(Current = next);
    }
}
