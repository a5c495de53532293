using System.Text.Json;

namespace Plumora.Playtest;

/// <summary>
/// Holds every change of the player's gems, lives and boosters to a cause that the game itself recorded, frame by frame and across
/// restarts and kills. What was owed comes from the game's own books: each grant that <see cref="Wallet"/> paid leaves its mark in
/// the stored settings, each gem added or spent leaves an entry in the gem history, the store keeps the purchases it charged, and
/// a prize that waits for the map (the map's chest, the wheel's gems) is kept under a key until it is paid.
/// </summary>
internal sealed class Ledger(Player player, string dataFolder, Action<string> note)
{
    private const string LivesKey = "Lifes";
    private const string HistoryKey = "TransactionHistoryKey";
    private const string StoreIdPrefix = "GPA.LOCAL-";

    /// <summary>Prizes that a grant promises and a later screen pays.</summary>
    private static readonly string[] OwedKeys = [MapChestKey, WheelGemsKey];

    private const string MapChestKey = "MapChestOwed", WheelGemsKey = "wheel.pending.gems";

    /// <summary>The chest's key holds the number of its prize; the wheel's holds gems, and is left at nought once paid.</summary>
    private static bool IsOwed(string key) => key == WheelGemsKey ? Prefs.GetInt(key) > 0 : Prefs.Has(key);

    private static readonly BoostType[] Boosters = [.. BoosterCatalogue.All];

    private readonly string storeFile = Path.Combine(dataFolder, LocalStoreBilling.FileName);

    /// <summary>Every grant ever paid in this run, so that one whose mark went and came back is seen to be paid twice.</summary>
    private readonly HashSet<string> everPaid = [];

    /// <summary>The product of each charge seen in the store's book.</summary>
    private readonly Dictionary<string, string> products = [];

    private HashSet<string> marks = [];
    private Balances? last;
    private long storeNumbersChecked;
    private DateTime storeWritten;

    public void CheckFrame()
    {
        if (!PlumoraGame.HasStartedUp)
            return;

        var now = Balances.Read();
        if (last is null)
        {
            // The profile's own past is its starting point.
            (last, marks) = (now, ReadMarks());
            everPaid.UnionWith(marks);
            return;
        }

        // The store writes its book as it charges, so a look at each write sees every charge before it is paid.
        var written = File.GetLastWriteTimeUtc(storeFile);
        if (now == last && written == storeWritten && player.Frames % Time.FramesPerSecond != 0)
            return;

        storeWritten = written;

        Explain(last, now);
        last = now;
    }

    private void Explain(Balances before, Balances now)
    {
        var current = ReadMarks();
        var paid = current.Except(marks).ToList();
        var lost = marks.Except(current).ToList();
        if (lost.Count > 0)
            throw new PlayException($"The marks of the paid grants {string.Join(", ", lost)} went away: they could be paid again.");
        foreach (var grant in paid)
        {
            if (!everPaid.Add(grant))
                throw new PlayException($"The grant {grant} was paid twice.");
            note($"paid {grant}");
        }

        marks = current;
        CheckStore();
        if (now.SameMoneyAs(before))
        {
            // A pack of gems or boosters changes the balance when it is paid; a spin, a doubler or endless lives need not.
            if (paid.FirstOrDefault(grant => products.GetValueOrDefault(grant) is { } product
                && (product.EndsWith("gems", StringComparison.OrdinalIgnoreCase) || product.EndsWith("pack", StringComparison.OrdinalIgnoreCase))) is { } empty)
                throw new PlayException($"The purchase {empty} of {products[empty]} was marked paid, but nothing came with it.");
            return;
        }

        var owedPaid = OwedKeys.Count(key => before.Owed.Contains(key) && !now.Owed.Contains(key));
        var history = NewEntries(before.History, now.History);
        var causes = paid.Count + owedPaid;
        var spentGems = history.Any(entry => entry < 0);
        var said = $"gems {before.Gems} → {now.Gems}, lives {before.Lives} → {now.Lives}, boosters {string.Join(" ", before.Stock)} → "
            + $"{string.Join(" ", now.Stock)}; history {string.Join(" ", history)}; grants {string.Join(" ", paid)}; owed prizes paid {owedPaid}";

        // Every gem that came or went is in the game's history, and every gem that came was paid by a grant.
        if (history.Sum() != now.Gems - before.Gems)
            throw new PlayException($"The gems moved by {now.Gems - before.Gems}, but the history says {history.Sum()}: {said}.");
        if (history.Count(entry => entry > 0) > causes)
            throw new PlayException($"Gems were added with no grant to pay them: {said}.");

        // Boosters come from a grant, from a purchase with gems, or as the gift of the booster that has just unlocked.
        var boostersCame = now.Stock.Zip(before.Stock).Count(pair => pair.First > pair.Second);
        if (boostersCame > 0 && causes == 0 && !spentGems && !IsGivingABooster())
            throw new PlayException($"Boosters came with no grant, purchase or gift to explain them: {said}.");

        // Lives come back one by one with the countdown or a win, or all at once when the countdown was away; they go one a level.
        if (now.Lives < before.Lives - 1)
            throw new PlayException($"{before.Lives - now.Lives} lives went in one frame: {said}.");
    }

    /// <summary>
    /// The store numbers its charges; each one that has left its book must have been paid under its transaction.
    /// </summary>
    private void CheckStore()
    {
        if (!File.Exists(storeFile))
            return;

        using var book = JsonDocument.Parse(File.ReadAllText(storeFile));
        var charged = book.RootElement.GetProperty("NextNumber").GetInt64();
        var pending = new List<string>();
        foreach (var entry in book.RootElement.GetProperty("Pending").EnumerateArray())
        {
            var transaction = entry.GetProperty("TransactionId").GetString()!;
            pending.Add(transaction);
            products[transaction] = entry.GetProperty("ProductId").GetString()!;
        }

        var paidNumbers = marks.Where(mark => mark.StartsWith(StoreIdPrefix, StringComparison.Ordinal)).Select(Number).ToList();
        var pendingNumbers = pending.Select(Number).ToHashSet();
        foreach (var twice in paidNumbers.GroupBy(number => number).Where(group => group.Count() > 1))
            throw new PlayException($"The store's charge {twice.Key} was paid twice, under two transactions.");
        for (var number = storeNumbersChecked + 1; number <= charged; number++)
        {
            if (pendingNumbers.Contains(number))
                break;
            if (!paidNumbers.Contains(number))
                throw new PlayException($"The store charged purchase {number}, which left its book without being paid.");
            storeNumbersChecked = number;
        }
    }

    private static long Number(string transaction) => long.Parse(transaction[(transaction.LastIndexOf('-') + 1)..],
        System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The gift of a newly unlocked booster, or the boosters handed over on the failed level's offer.</summary>
    private static bool IsGivingABooster() =>
        Scene.FindAll<Component>().Any(part => part.IsRunning && part.GetType().Name is "MenuBoosterUnlocker" or "InGameBoosterUnlocker"
            or "InGameBoosterUnlockerController" or "PreFailed");

    /// <summary>The grants paid, from the file that the game keeps them in: what a kill leaves is what counts.</summary>
    private HashSet<string> ReadMarks() => PaidGrants.In(dataFolder);

    /// <summary>The entries that the newer history has beyond the older; the history keeps only its last entries.</summary>
    private static List<int> NewEntries(string before, string now)
    {
        string[] older = before.Length == 0 ? [] : before.Split(','), newer = now.Length == 0 ? [] : now.Split(',');
        for (var overlap = Math.Min(older.Length, newer.Length); overlap > 0; overlap--)
        {
            if (older.AsSpan(older.Length - overlap).SequenceEqual(newer.AsSpan(0, overlap)))
                return [.. newer.Skip(overlap).Select(Amount)];
        }

        return [.. newer.Select(Amount)];
    }

    private static int Amount(string entry) =>
        int.Parse(entry[(entry.IndexOf('_') + 1)..], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture);

    private sealed record Balances(int Gems, int Lives, int[] Stock, string History, string[] Owed)
    {
        public static Balances Read() => new(Prefs.GetInt(InitScript.GemsKey), Prefs.GetInt(LivesKey),
            [.. Boosters.Select(InitScript.GetBoostCount)], Prefs.GetString(HistoryKey), [.. OwedKeys.Where(IsOwed)]);

        public bool SameMoneyAs(Balances other) => Gems == other.Gems && Lives == other.Lives && Stock.SequenceEqual(other.Stock);

        public bool Equals(Balances? other) => other is not null && SameMoneyAs(other) && History == other.History
            && Owed.SequenceEqual(other.Owed);

        public override int GetHashCode() => HashCode.Combine(Gems, Lives, History);
    }
}
