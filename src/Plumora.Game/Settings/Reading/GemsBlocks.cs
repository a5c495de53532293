namespace Plumora.Game.Settings;

/// <summary>Reads the blocks of the welcome gift and of the corrections of a balance.</summary>
internal static class GemsBlocks
{
    public static FreeCurrencyTutorialInfo WelcomeGift(Setting v) => new(
        v["InitialFreeGemsAmount"].Int,
        v["WelcomeMessage"].Text,
        v["ClaimPackMessage"].Text,
        v["StartPackMessage"].Text,
        v["ThankYouMessage"].Text,
        v["VisitStoreMessage"].Text,
        v["AppearBeforeLevel"].Int,
        v["ShowFreeSpin"].Optional?.Bool ?? false);

    /// <summary>An inactive range must be complete too.</summary>
    public static List<GemAdjustmentCategory> ActiveGemAdjustments(Setting ranges) =>
    [
        .. ranges
            .Array(v => (Range: new GemAdjustmentCategory(v["MaxValue"].Int, v["MinValue"].Int, v["DefaultValue"].Int), v["IsActive"].Bool))
            .Where(entry => entry.Bool)
            .Select(entry => entry.Range),
    ];
}
