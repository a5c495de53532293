/*
 * Start runs a routine up to its first wait before returning it, and Resume carries it on from
 * there, one phase at a time. Stopping only sets a flag, so nothing is removed while the list is
 * being walked; ended routines are dropped after the end-of-frame pass.
 */
namespace Plumora.Engine;

/// <summary>Resumes routines in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<RunningRoutine> routines = [];

    public RunningRoutine Start(Component owner, Routine steps, string? name)
    {
        var routine = new RunningRoutine(owner, steps, name);
        if (!owner.Node.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        routine.Advance(App.Current.Time);
        return routine;
    }

    public void Stop(Component owner, string? name)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner && (name is null || routine.Name == name))
                routine.Stop();
        }
    }

    public void StopInactive()
    {
        foreach (var routine in routines)
        {
            if (!routine.Owner.Node.ActiveInHierarchy)
                routine.Stop();
        }
    }

    public void Resume(RoutinePhase phase)
    {
        var time = App.Current.Time;
        // The count is taken first, so a routine started during this pass is not resumed in it.
        for (int index = 0, count = routines.Count; index < count; index++)
            routines[index].ResumeIfDue(phase, time);

        if (phase == RoutinePhase.EndOfFrame)
            routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
