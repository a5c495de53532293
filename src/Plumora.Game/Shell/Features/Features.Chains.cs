/*
 * Runs steps by recursion: each is handed a Next that starts the step after it, so a step may
 * finish later and the chain waits for that call.
 */
namespace Plumora.Game.Shell;

// How the door runs steps one after the other and asks features for values, each guarded alone.
public sealed partial class Features
{
    private static void Chain(IReadOnlyList<Action<Action>> steps, Action done) => Step(steps, 0, done);

    private static void Step(IReadOnlyList<Action<Action>> steps, int index, Action done)
    {
        // An empty list lands here at once, so done still runs.
        if (index == steps.Count)
        {
            done();
            return;
        }

        var moved = false;
        void Next()
        {
            if (moved) return;
            moved = true;
            Step(steps, index + 1, done);
        }

        try
        {
            steps[index](Next);
        }
        catch (Exception error)
        {
            Log.Error("A feature's step failed.", error);
            // If the step had already called Next before it threw, moved is set and this does
            // nothing.
            Next();
        }
    }

    private static T Asked<T>(Func<T> ask, T fallback)
    {
        try
        {
            return ask();
        }
        catch (Exception error)
        {
            Log.Error("A feature's answer failed.", error);
            return fallback;
        }
    }
}
