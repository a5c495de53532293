namespace Plumora.Engine;

/// <summary>
/// Keeps its node from taking presses while it appears, so that a click meant for what stood there a moment ago cannot land on it:
/// a press that begins meanwhile reaches nothing below the node, and its release clicks nothing, even once the node takes presses
/// again. Its owner says when the node begins and ends appearing; given a time of its own, it appears for that long each time it is
/// enabled.
/// </summary>
public sealed class Appearing : Component
{
    private readonly float? seconds;

    public Appearing()
    {
    }

    public Appearing(float seconds) => this.seconds = seconds;

    public bool IsAppearing { get; private set; }

    /// <summary>Takes no presses from now until <see cref="Shown"/>. A node that something else has switched off stays off.</summary>
    public void Begin()
    {
        if (IsAppearing || !Node.Interactable)
            return;

        IsAppearing = true;
        Node.Interactable = false;
    }

    /// <summary>The node has come into place and takes presses again.</summary>
    public void Shown()
    {
        if (!IsAppearing)
            return;

        IsAppearing = false;
        Node.Interactable = true;
    }

    /// <summary>Stops appearing but leaves the node switched off, for an owner that has meanwhile switched it off for a reason of its own.</summary>
    public void Forget() => IsAppearing = false;

    protected override void OnEnabled()
    {
        if (seconds is not { } wait)
            return;

        Begin();
        After(wait, Shown);
    }

    protected override void OnDisabled()
    {
        CancelCalls(Shown);
        Shown();
    }
}
