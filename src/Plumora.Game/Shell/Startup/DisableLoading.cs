/*
 * Holds a delay, 0.03 unless set otherwise, without behaviour of its own.
 */
namespace Plumora.Game.Shell;

// PENDING(startup)
public sealed class DisableLoading : Component
{
    public float disableDelay = 0.03f;
}
