using System.Globalization;

namespace Plumora.Game.LiveOps;

// The gem spin of the welcome gift and of the thanks after a purchase: it pays gems only, and at once.
public sealed partial class FortuneWheelManager
{
    /// <summary>
    /// The grant id and the gems of a gem spin that is turning. The spin is spent as the wheel starts, so what it heads for is
    /// owed from then on: a kill before it settles pays that at the next start.
    /// </summary>
    private const string TurningGemSpinKey = "wheel.gem-spin", TurningGemSpinGemsKey = "wheel.gem-spin.gems";

    /// <summary>The grant id of the gem spin that is turning, taken as it starts.</summary>
    private string gemSpinGrant = "";

    /// <summary>The gems that a turning gem spin owes until it settles and pays.</summary>
    public static int OwedGemSpinGems => Prefs.Has(TurningGemSpinKey) ? Prefs.GetInt(TurningGemSpinGemsKey) : 0;

    /// <summary>Pays a gem spin that a kill stopped mid-turn with the gems it was heading for, once.</summary>
    public static void PayGemSpinCutShort()
    {
        var grant = Prefs.GetString(TurningGemSpinKey);
        if (grant.Length == 0) return;
        var gems = Prefs.GetInt(TurningGemSpinGemsKey);
        Prefs.Delete(TurningGemSpinKey);
        Prefs.Delete(TurningGemSpinGemsKey);
        if (!Wallet.Credit(grant, gems)) Prefs.Save();
        else EventLogger.ResourceEventAsSource(gems, nameof(ResourceEventItemType.SpinWheel), "Free Spin Wheel Award");
    }

    /// <summary>
    /// A gem spin has no free-spin wait to give back, so it is owed instead: the gems of the segment that the drawn sector
    /// settles on, a rotation of −30·k showing segment 12 − k.
    /// </summary>
    private void OweGemSpin(int sector)
    {
        gemSpinGrant = $"wheel.gem-spin:{CustomDateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)}";
        Prefs.SetString(TurningGemSpinKey, gemSpinGrant);
        Prefs.SetInt(TurningGemSpinGemsKey, Awards[(SegmentCount - 1 - sector) % Awards.Count].rewardAmount);
        FreeCurrencyTutorial.ForgetThanks();
        Prefs.Save();
    }
}
