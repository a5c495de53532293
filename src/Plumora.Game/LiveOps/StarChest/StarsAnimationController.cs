namespace Plumora.Game.LiveOps;

/// <summary>Flies the stars that a level put into the star chest to the chest's icon, counting them in as they land.</summary>
public sealed class StarsAnimationController : Component
{
    private const string FlightPlayedKey = "saanimp_@^)#*%(";
    private const string CountKey = "scscp$!_+?><)%$";

    /// <summary>Answers whether the stars filled the chest; false when nothing flew.</summary>
    public void PlayStarsAnimationFromLevelToChestIcon(int levelNumber, int count, Action<bool> callback)
    {
        var stars = Math.Max(0, count) + Math.Max(0, LevelManager.THIS.pendingStarsForTryAgain);
        if (stars < 1)
        {
            Guard.Run(callback, false);
            return;
        }

        SetStarsCount(levelNumber, stars);
        SetAddStarsAnimPlayed(levelNumber);
        var settings = DefaultData.SharedData();
        var chest = StarChestController.SharedController();
        RewardFlight.Start(new RewardFlight
        {
            Template = FlightEffects.Star,
            Level = levelNumber,
            Count = stars,
            Icon = Node,
            SpeedMultiplier = settings.StarsSpeedMultiplier,
            DelayMultiplier = settings.StarsDelayMultiplier,
            OnEach = IncrementStarsText,
            OnDone = () => chest.UpdateProgress(() => chest.CheckStarChestStatus(callback)),
        });
    }

    public void IncrementStarsText() => StarChestController.SharedController().UpdateProgressText(1);

    /// <summary>Whether the flight of that level never played, or played fewer stars.</summary>
    public static bool CanPlayAnimations(int level, int count) => Prefs.GetInt(FlightPlayedKey + level) != 1 || Prefs.GetInt(CountKey + level) < count;

    private static void SetAddStarsAnimPlayed(int level)
    {
        Prefs.SetInt(FlightPlayedKey + level, 1);
        Prefs.Save();
    }

    private static void SetStarsCount(int level, int count)
    {
        Prefs.SetInt(CountKey + level, count);
        Prefs.Save();
    }
}
