namespace Plumora.Game.Level;

/// <summary>The worldwide ranking by stars. It is switched off, so nothing is submitted.</summary>
public static class GlobalLeaderboard
{
    public static void SubmitStarsToLeaderboard(int gainedStars)
    {
    }
}
