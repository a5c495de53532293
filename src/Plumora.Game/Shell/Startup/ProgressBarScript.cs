/*
 * Gives callers one shared instance, which can be null before use.
 */
namespace Plumora.Game.Shell;

// PENDING(startup)
public sealed class ProgressBarScript : Component
{
    public static ProgressBarScript? Instance => Shared<ProgressBarScript>.Current;

    public void Reset() { }

    public void UpdateDisplay(float fraction) { }
}
