namespace Plumora.Engine;

internal enum RoutinePhase
{
    Frame,
    FixedTick,
    EndOfFrame,
}

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(RoutinePhase phase, float duration = 0, object? subject = null) => (Phase, Duration, Subject) = (phase, duration, subject);

    public static Wait Frame => default;

    public static Wait FixedTick => new(RoutinePhase.FixedTick);

    public static Wait EndOfFrame => new(RoutinePhase.EndOfFrame);

    internal RoutinePhase Phase { get; }

    internal float Duration { get; }

    /// <summary>A nested routine or a condition.</summary>
    internal object? Subject { get; }

    /// <summary>At least one frame, however short the time.</summary>
    public static Wait Seconds(float seconds) => new(RoutinePhase.Frame, seconds);

    /// <summary>Runs another routine in place: it starts at once, and this one goes on the moment it ends.</summary>
    public static Wait For(Routine nested) => new(RoutinePhase.Frame, subject: nested);

    public static Wait For(RunningRoutine other) => Until(() => !other.IsRunning);

    public static Wait For(Tween tween) => Until(() => !tween.IsActive);

    /// <summary>Asks now and then once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(RoutinePhase.Frame, subject: condition);
}
