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

    /// <summary>A gem spin has no free-spin wait to give back, so it is owed instead: the gems of the segment it heads for.</summary>
    private void OweGemSpin()
    {
        gemSpinGrant = $"wheel.gem-spin:{CustomDateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)}";
        Prefs.SetString(TurningGemSpinKey, gemSpinGrant);
        Prefs.SetInt(TurningGemSpinGemsKey, GemsAt(_finalAngle));
        FreeCurrencyTutorial.ForgetThanks();
        Prefs.Save();
    }

    /// <summary>The stop fixes where a gem spin settles, which is then what a kill before it settles pays.</summary>
    private void OweGemSpinWhereItRests()
    {
        if (!IsGemFreeSpin || !Prefs.Has(TurningGemSpinKey)) return;
        Prefs.SetInt(TurningGemSpinGemsKey, GemsAt(_finalAngle));
        Prefs.Save();
    }

    /// <summary>The gems of the segment that a wheel coming to rest at this angle shows; none where it holds no prize.</summary>
    private int GemsAt(float finalAngle) =>
        SegmentAt(finalAngle % 360) is { } index && index < Awards.Count && Awards[index].isGems ? Awards[index].rewardAmount : 0;
}
