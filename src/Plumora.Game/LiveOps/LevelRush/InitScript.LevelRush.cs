namespace Plumora.Game.Shell;

// Signing in can bring back progress from another device, past the level where the rush ends.
public sealed partial class InitScript
{
    public void CheckLevelRushEventStatus(int maxUnlockedLevel)
    {
        var rush = LevelRushController.SharedInstance();
        if (rush.EndLevel < maxUnlockedLevel) rush.LevelRushFinished();
    }
}
