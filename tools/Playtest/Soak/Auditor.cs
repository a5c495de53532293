namespace Plumora.Playtest;

/// <summary>Holds the player's belongings to what must always be true of them, across restarts and kills.</summary>
internal sealed class Auditor(Player player)
{
    private static readonly BoostType[] Boosters = [.. BoosterCatalogue.All];

    private readonly int[] bestStars = new int[Career.LastLevel + 1];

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
        if (player.Frames % Time.FramesPerSecond == 0)
            CheckLivesCountdown();
    }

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
        if (Scene.Find<TopUI>(includeInactive: true) is not { } top || top.livesTimerText.Text.Trim().Split(':') is not { Length: 2 or 3 } parts
            || !parts.All(part => int.TryParse(part, System.Globalization.CultureInfo.InvariantCulture, out _)))
            return;

        var seconds = parts.Aggregate(0L, (sum, part) => sum * 60 + int.Parse(part, System.Globalization.CultureInfo.InvariantCulture));
        if (seconds > RefillPeriod.Seconds)
            throw new PlayException($"The lives countdown shows {top.livesTimerText.Text.Trim()}, more than one refill period.");
    }

    private void CheckStars(int level)
    {
        var stars = LevelsMap.GetStars(level);
        if (stars < bestStars[level])
            throw new PlayException($"The stars of level {level} fell from {bestStars[level]} to {stars}.");
        bestStars[level] = stars;
    }
}
