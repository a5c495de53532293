namespace Plumora.Game.Map;

// PENDING(map)
public sealed partial class LevelsMap : Component
{
    private sealed class Statics
    {
        public bool PlayLevel1Directly;
        public EventHandler<LevelReachedEventArgs>? LevelSelected;
    }

    public static ref bool playLevel1Directly => ref App.State<Statics>().PlayLevel1Directly;

    public static ref EventHandler<LevelReachedEventArgs>? LevelSelected => ref App.State<Statics>().LevelSelected;

    public static int GetMaximumUnlockedLevel() => 0;

    public static void UpdateMaximumUnlockedLevel() { }

    public static bool IsLevelLocked(int number) => number > 1;

    public static int GetStars(int number) => 0;

    public static void WalkToLevelNumber(int number, Action? callback) => callback?.Invoke();

    public int FindEnvirenmentNumber() => 1;

    public bool PlaceCharacterToLastUnlockedLevel() => false;

    public void HideRingEffect() { }

    public void CheckDirectPlayingCondition() { }

    public void UpdateMapLevels() { }
}
