namespace Plumora.Playtest;

/// <summary>
/// What a player has at one frame, as amounts by name: "Gems", "Lives", each booster, and "Stars 12" for a level. The gems
/// include those that a turning gem spin owes, which are the player's from the moment it turns; "Spin turning" is 1 meanwhile.
/// </summary>
internal sealed record Holdings(long Frame, SortedDictionary<string, int> Amounts)
{
    public const string SpinTurning = "Spin turning";

    /// <summary>Tells what the player has now, and again after every frame that changes it; tells each frame's number too.</summary>
    public static void Follow(Player player, Action<Holdings> shown, Action<long>? stepped)
    {
        var holdings = Of(player);
        shown(holdings);
        player.Stepped += () =>
        {
            if (holdings.Next(player) is { } next)
                shown(holdings = next);
            stepped?.Invoke(player.Frames);
        };
    }

    public static Holdings Of(Player player)
    {
        SortedDictionary<string, int> amounts = new(StringComparer.Ordinal) { ["Gems"] = GemsOf(player), ["Lives"] = player.Lives, [SpinTurning] = IsSpinTurning };
        foreach (var booster in BoosterCatalogue.All)
            amounts[$"{booster}"] = player.Stock(booster);
        for (var level = 1; level <= LevelsMap.GetMaximumUnlockedLevel(); level++)
            amounts[StarsOf(level)] = LevelsMap.GetStars(level);
        return new Holdings(player.Frames, amounts);
    }

    /// <summary>What the screen shows now, or null if nothing has changed. Once a goal is met, lit stars count as earned.</summary>
    public Holdings? Next(Player player)
    {
        List<(string Name, int Amount)> shown = [("Gems", GemsOf(player)), ("Lives", player.Lives), (SpinTurning, IsSpinTurning)];
        shown.AddRange(BoosterCatalogue.All.Select(booster => ($"{booster}", player.Stock(booster))));
        if (player.Level is { gameStatus: GameState.PreWinAnimations or GameState.Win } won)
            shown.Add((StarsOf(won.currentLevel), Math.Max(won.stars, Amounts.GetValueOrDefault(StarsOf(won.currentLevel)))));
        if (shown.TrueForAll(entry => Amounts.GetValueOrDefault(entry.Name) == entry.Amount))
            return null;

        var next = new Holdings(player.Frames, new SortedDictionary<string, int>(Amounts, StringComparer.Ordinal));
        shown.ForEach(entry => next.Amounts[entry.Name] = entry.Amount);
        return next;
    }

    /// <summary>Gems and boosters: lives refill by themselves, and stars are checked by the game's own saving.</summary>
    public static bool IsPaid(string name) =>
        name is not ("Lives" or SpinTurning) && !name.StartsWith("Stars", StringComparison.Ordinal);

    /// <summary>Gems or boosters that <paramref name="found"/> has more of than this or <paramref name="underWay"/> had, or null.</summary>
    public string? Overpaid(Holdings found, Holdings? underWay) =>
        (from entry in found.Amounts
         where IsPaid(entry.Key)
         let most = Math.Max(Amounts.GetValueOrDefault(entry.Key), underWay?.Amounts.GetValueOrDefault(entry.Key) ?? 0)
         where entry.Value > most
         select $"After frame {Frame} there are {entry.Value} {entry.Key}, where at most {most} were due.").FirstOrDefault();

    /// <summary>These holdings with the gems and boosters that each payment, a change from one holdings to the next, brought.</summary>
    public Holdings Plus(IEnumerable<(Holdings Before, Holdings After)> payments)
    {
        var sum = new Holdings(Frame, new SortedDictionary<string, int>(Amounts, StringComparer.Ordinal));
        foreach (var (before, after) in payments)
        {
            foreach (var (name, amount) in after.Amounts.Where(entry => IsPaid(entry.Key)))
                sum.Amounts[name] = sum.Amounts.GetValueOrDefault(name) + Math.Max(0, amount - before.Amounts.GetValueOrDefault(name));
        }

        return sum;
    }

    /// <summary>What <paramref name="found"/> has less of.</summary>
    public List<string> MissingFrom(Holdings found) =>
    [
        .. from entry in Amounts
           let left = found.Amounts.GetValueOrDefault(entry.Key)
           where left < entry.Value && entry.Key != SpinTurning
           select $"{entry.Key} {left} of {entry.Value}",
    ];

    /// <summary>No level, gift or award pays as many gems at once as the smallest pack of the store.</summary>
    private const int SmallestPack = 10;

    public Deal DealSince(Holdings before) =>
        Amounts["Gems"] < before.Amounts["Gems"] ? Deal.Purchase
        : Amounts["Gems"] - before.Amounts["Gems"] >= SmallestPack ? Deal.StorePurchase
        : MissingFrom(before).Count > 0 ? Deal.Gain : Deal.Use;

    public override string ToString() => $"{Frame}: {string.Join(", ", Amounts.Select(entry => $"{entry.Key}={entry.Value}"))}";

    public static string StarsOf(int level) => $"Stars {level}";

    private static int IsSpinTurning => FortuneWheelManager.OwedGemSpinGems > 0 ? 1 : 0;

    private static int GemsOf(Player player)
    {
        var gems = player.Gems;
        return gems + FortuneWheelManager.OwedGemSpinGems;
    }
}
