namespace Plumora.Platform;

/// <summary>Where the stand-ins hand their sheets to be drawn. Sheets wait until the game has set a presenter.</summary>
public sealed class ServiceSheets(App app)
{
    private readonly Queue<object> waiting = new();

    public Action<AccountPicker>? PickerPresenter
    {
        get;
        set
        {
            field = value;
            app.Post(PresentWaiting);
        }
    }

    public Action<LeaderboardSheet>? LeaderboardPresenter
    {
        get;
        set
        {
            field = value;
            app.Post(PresentWaiting);
        }
    }

    /// <summary>The sheet last asked for, drawn or still waiting for a presenter: tests answer it here.</summary>
    public object? Current { get; private set; }

    internal void Show(object sheet)
    {
        Current = sheet;
        waiting.Enqueue(sheet);
        app.Post(PresentWaiting);
    }

    private void PresentWaiting()
    {
        while (waiting.TryPeek(out var sheet))
        {
            switch (sheet)
            {
                case AccountPicker picker when PickerPresenter is { } present:
                    waiting.Dequeue();
                    Guard.Run(present, picker);
                    break;
                case LeaderboardSheet board when LeaderboardPresenter is { } present:
                    waiting.Dequeue();
                    Guard.Run(present, board);
                    break;
                default:
                    return;
            }
        }
    }
}
