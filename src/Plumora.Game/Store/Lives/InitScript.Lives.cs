namespace Plumora.Game.Shell;

// The refill timer of the lives, which the player's lives tell of every change of their count.
public sealed partial class InitScript
{
    public LivesTimeManager livesTimeManager = null!;
}
