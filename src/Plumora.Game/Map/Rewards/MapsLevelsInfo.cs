namespace Plumora.Game.Map;

// PENDING(downloads): it sits on "LevelsMap".
public sealed class MapsLevelsInfo : Component
{
    private sealed class Statics
    {
        public bool AreCelebrationsPlaying;
    }

    /// <summary>Despite its name, the last level of each configured map.</summary>
    public int[] mapStartingLevels = [21, 41, 61, 81, 101, 121];

    public static ref bool areMapCelebrationsPlaying => ref App.State<Statics>().AreCelebrationsPlaying;
}
