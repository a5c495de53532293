namespace Plumora.Game.Shell;

/// <summary>
/// Pays purchases, prizes and awards. Every grant carries an id (a store transaction, a prize, a code) and is paid at most once
/// by it: the payment and the mark that it was made go to the disk in one write before this returns, so neither a second press,
/// a redelivery by the store nor a kill can pay it twice. A disk without room keeps both in memory until a later save finds
/// room; <see cref="IsKept"/> tells when a payment can no longer be lost.
/// </summary>
public static class Wallet
{
    private const string PaidPrefix = "wallet.paid:";

    public static bool HasPaid(string grantId) => Prefs.Has(PaidPrefix + grantId);

    /// <summary>Whether the grant was paid and its payment is on the disk, so that a kill can no longer take it back.</summary>
    public static bool IsKept(string grantId) => HasPaid(grantId) && App.Service<PrefsStore>().IsOnDisk(PaidPrefix + grantId);

    /// <summary>Runs <paramref name="pay"/> unless the grant was paid before; true when this call paid it.</summary>
    /// <param name="pay">Changes the balance through the game's own operations (add gems, boosters, lives).</param>
    public static bool Credit(string grantId, Action pay)
    {
        ArgumentException.ThrowIfNullOrEmpty(grantId);
        if (HasPaid(grantId))
            return false;

        // Marked first, so that a payment that throws half-way is never offered again to be paid a second time.
        Prefs.SetInt(PaidPrefix + grantId, 1);
        Guard.Run(pay);
        App.Service<PrefsStore>().Save();
        return true;
    }

    /// <summary>Gems, boosters and lives, paid once under <paramref name="grantId"/>.</summary>
    public static bool Credit(string grantId, int gems, IReadOnlyDictionary<BoostType, int>? boosters = null, int lives = 0) =>
        Credit(grantId, () =>
        {
            var game = InitScript.Instance;
            if (gems > 0) game.AddGems(gems, playEffect: true, isFromCheatCode: false);
            foreach (var (type, count) in boosters ?? new Dictionary<BoostType, int>())
                game.AddBoost(type, 0, count);
            if (lives > 0) game.AddPrizeLives(lives);
        });
}
