namespace Plumora.Game.Shell;

/// <summary>Flies what a win earned to the features' buttons on the map, one flight after the other.</summary>
/// <param name="done">Called once everything has landed.</param>
internal sealed class RewardFlights(Action done)
{
    public void Start() => Features.Flights(Finish);

    /// <summary>
    /// Holds the map while a lesson is up. The walk to the next level that these flights lead to holds it as well, and lets go
    /// only once it has arrived: were the lesson to free the map, a level opened meanwhile would start under the welcome gift.
    /// </summary>
    public static Action LockInputUntil(Action next)
    {
        var wasLocked = LeaderboardData.IsBackTouchDisable;
        LeaderboardData.IsBackTouchDisable = true;
        return () =>
        {
            LeaderboardData.IsBackTouchDisable = wasLocked;
            next();
        };
    }

    /// <summary>The stars of earlier tries have flown with this win's.</summary>
    private void Finish()
    {
        LevelManager.THIS.pendingStarsForTryAgain = 0;
        InitScript.areAwardingAnimationsPlaying = false;
        done();
    }
}
