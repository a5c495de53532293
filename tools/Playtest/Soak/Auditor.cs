namespace Plumora.Playtest;

/// <summary>Holds the player's belongings to what must always be true of them, across restarts and kills.</summary>
internal sealed class Auditor(Player player)
{
    private static readonly BoostType[] Boosters = [.. BoosterCatalogue.All];

    /// <summary>Longer than any lesson, flight of gems or closing popup holds the touch for.</summary>
    private const int LongestTouchLock = 30 * Time.FramesPerSecond;

    private readonly int[] bestStars = new int[Career.LastLevel + 1];

    /// <summary>Every purchase that the store has charged, kept across restarts and kills as the store keeps it.</summary>
    private readonly HashSet<string> charged = [];

    private int lockedFrames;

    /// <summary>Cheap enough for every frame.</summary>
    public void CheckFrame()
    {
        if (!PlumoraGame.HasStartedUp)
            return;

        RefuseDebt(player.Gems, "gems");
        RefuseDebt(player.Lives, "lives");
        foreach (var booster in Boosters)
            RefuseDebt(player.Stock(booster), booster);
        if (player.Level.gameStatus is GameState.PreWinAnimations or GameState.Win)
            CheckStars(player.Level.currentLevel);
        CheckTouchLock();
        if (player.Frames % Time.FramesPerSecond == 0)
        {
            CheckLivesCountdown();
            CheckPurchases();
        }
    }

    /// <summary>
    /// A charged purchase stays with the store until the game confirms it, and the game confirms only what it has paid. So one
    /// that has left the store's book without its payment was lost.
    /// </summary>
    private void CheckPurchases()
    {
        var pending = App.Service<LocalStoreBilling>().Unconfirmed.Select(purchase => purchase.TransactionId).ToHashSet();
        charged.UnionWith(pending);
        foreach (var id in charged.Where(id => !pending.Contains(id) && !Wallet.HasPaid(id)))
            throw new PlayException($"The purchase {id} was confirmed to the store but never paid.");
    }

    /// <summary>
    /// A lock on the touch is for the length of a popup or a flight; one left with nothing up takes the map and the board from the
    /// player. The time with nothing up adds up until the lock is lifted, as a popup that comes and goes over a forgotten lock
    /// need not lift it.
    /// </summary>
    private void CheckTouchLock()
    {
        lockedFrames = !LeaderboardData.IsBackTouchDisable ? 0 : IsAnythingUp() ? lockedFrames : lockedFrames + 1;
        if (lockedFrames > LongestTouchLock)
            throw new PlayException($"The touch has been locked with no popup up for {lockedFrames / Time.FramesPerSecond} s in all.");
    }

    /// <summary>A popup, or the hunt's map, which holds the touch of the map beneath it for as long as it is shown.</summary>
    private static bool IsAnythingUp() =>
        PopupManager.IsAnyPopupVisible() || MiniChallengesController.SharedController().status == MiniChallengeStatus.MAP;

    public void CheckAllStars()
    {
        for (var level = 1; level < bestStars.Length && PlumoraGame.HasStartedUp; level++)
            CheckStars(level);
    }

    private static void RefuseDebt<T>(int amount, T what)
    {
        if (amount < 0)
            throw new PlayException($"The player has {amount} {what}.");
    }

    /// <summary>A countdown never shows more than one refill period, whatever the clock did.</summary>
    private static void CheckLivesCountdown()
    {
        if (Scene.Find<TopUI>(includeInactive: true) is not { } top || ShownSeconds(top.livesTimerText.Text.Trim()) is not { } seconds)
            return;

        if (seconds > RefillPeriod.Seconds)
            throw new PlayException($"The lives countdown shows {top.livesTimerText.Text.Trim()}, more than one refill period.");
    }

    /// <summary>
    /// The fewest seconds that a countdown's two figures can stand for, in whichever of its units the game wrote them; none for
    /// a text that is not a countdown, such as the word for full lives.
    /// </summary>
    private static long? ShownSeconds(string text)
    {
        if (System.Text.RegularExpressions.Regex.Matches(text, @"\d+") is not [var big, var small]) return null;
        var (a, b) = (long.Parse(big.Value, System.Globalization.CultureInfo.InvariantCulture),
            long.Parse(small.Value, System.Globalization.CultureInfo.InvariantCulture));
        long[] readings = [a * 60 + b, a * 3600 + b * 60, a * 86400 + b * 3600];
        return readings.Where(seconds => seconds <= int.MaxValue && TimeLeft.Clock((int)seconds) == text).Cast<long?>().FirstOrDefault();
    }

    private void CheckStars(int level)
    {
        // The level that the game names past the last one shipped has no stars to keep.
        if (level < 1 || level >= bestStars.Length)
            return;

        var stars = LevelsMap.GetStars(level);
        if (stars < bestStars[level])
            throw new PlayException($"The stars of level {level} fell from {bestStars[level]} to {stars}.");
        bestStars[level] = stars;
    }
}
