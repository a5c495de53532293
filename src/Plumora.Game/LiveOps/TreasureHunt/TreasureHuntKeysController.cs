namespace Plumora.Game.LiveOps;

/// <summary>The keys that open a treasure map. The hunt is switched off: any star count reaches the target, so no key is offered.</summary>
public sealed class TreasureHuntKeysController
{
    private const int DefaultTarget = 2;

    public static int GetTargetStarsForKey(int level)
    {
        if (!MiniChallengesController.IsAvailable) return 0;
        return DefaultData.SharedData().GetTargetKeyCount(level) is > 0 and var stars ? stars : DefaultTarget;
    }

    public static bool HasKeyEarnedOnLevel(int level) => false;

    public static void SetKeyEarnedOnLevel(int level) { }

    public void AddKey(int count) { }
}
