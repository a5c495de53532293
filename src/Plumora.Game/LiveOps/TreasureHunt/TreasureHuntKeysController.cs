namespace Plumora.Game.LiveOps;

/// <summary>The keys that open a treasure map. The hunt is switched off: any star count reaches the target, so no key is offered.</summary>
public sealed class TreasureHuntKeysController
{
    public static int GetTargetStarsForKey(int level) => 0;

    public static bool HasKeyEarnedOnLevel(int level) => false;

    public static void SetKeyEarnedOnLevel(int level) { }

    public void AddKey(int count) { }
}
