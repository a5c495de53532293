namespace Plumora.Platform;

/// <summary>
/// The answer of a pretend sheet, given once: the first takes the sheet away and reaches the caller on a later frame, as an outside
/// service answers; a press after it, or on a sheet that is on its way out, does nothing.
/// </summary>
internal sealed class SheetAnswer<T>(App app, Action<T> told)
{
    /// <summary>The sheet on the screen, until the answer.</summary>
    public Node? Screen { get; set; }

    public void Give(T answer)
    {
        if (Screen is null)
            return;
        Screen.Destroy();
        Screen = null;
        app.Post(() => Guard.Run(told, answer));
    }
}
