namespace Plumora.Game.Level;

// The global leaderboard is switched off: nobody is asked to join and no stars are submitted.
public sealed partial class LevelManager
{
    public void SubmitStarsToLeaderboard(int starsToAdd) { }

    public void LoginAndSubmitPendingStars(Action callback) => callback();

    public void LoginPlayServices() { }
}
