namespace Plumora.Playtest;

/// <summary>A few minutes of quick wins, losses and shopping. The same data, seed and start give the same frames in any process.</summary>
internal static class Spree
{
    public const int Frames = 4 * 60 * Time.FramesPerSecond;

    private static readonly string[] Temptations = ["Buy", "OneGem", "LivesPlus", "GemsPlus", "StarterPackButton", "MoreOffersBtn"];

    /// <summary>Each round on a data folder begins after the one before has ended.</summary>
    public static PlayerOptions Options(string folder, int seed, int round)
    {
        var standard = new PlayerOptions();
        return standard with { DataFolder = folder, Seed = seed, StartTime = standard.StartTime.AddMinutes(5 * round) };
    }

    /// <param name="shown">Is told what the player has at the start of play, and after every frame that changes it.</param>
    /// <param name="stepped">Is told the number of every frame that has ended.</param>
    public static void Play(PlayerOptions options, Action<Holdings> shown, Action<long>? stepped = null)
    {
        var chance = Chance.From(options.Seed);
        using var player = Player.Start(options).WaitForGame();
        Holdings.Follow(player, shown, stepped);

        var way = new Wayfinder(player, chance) { IsHurried = true, Spends = true };
        while (player.Frames < Frames)
        {
            // A player who has opened the store or its sheet mostly goes on to buy.
            var isShopping = player.Sees("GemsStore") || player.Sees("PurchaseSheet");
            if (chance.Happens(isShopping ? 0.8 : 0.2) && player.ReachableButtons().FindAll(IsTempting) is { Count: > 0 } offers)
                player.TapAt(player.ScreenPointOf(chance.Pick(offers))).Wait(1);
            else if (chance.Happens(0.1) && player.Level.TakesMoves)
                RunOut(player.Level);
            way.Step();
        }
    }

    private static bool IsTempting(Node button) =>
        button.FindAbove<BoostIcon>() is not null || Temptations.Any(name => button.Name.StartsWith(name, StringComparison.Ordinal));

    private static void RunOut(LevelManager level)
    {
        level.Limit = 0;
        level.CheckWinLose();
    }
}
