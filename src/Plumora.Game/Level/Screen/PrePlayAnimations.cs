/*
 * Keeps one completion callback in the app's state, returned by reference for callers to set.
 */
namespace Plumora.Game.Level;

// PENDING(level)
public sealed class PrePlayAnimations : Component
{
    private sealed class Statics
    {
        public Action? Completed;
    }

    public static ref Action? OnPrePlayAnimCompleted => ref App.State<Statics>().Completed;
}
