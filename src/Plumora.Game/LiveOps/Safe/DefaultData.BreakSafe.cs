/*
 * Holds the gem safe's settings and looks offers up by their own index field, not their place in
 * the list. An index without an offer falls back to 100 gems, an empty product id and the text
 * "Break the Safe".
 */
namespace Plumora.Game.Settings;

// The gem safe.
public sealed partial class DefaultData
{
    private const int DefaultSafeCapacity = 100;

    public BreakTheSafeInfo breakTheSafeInfo { get; set; } = new();
    public List<BreakGemsFrozenData> breakGemsFrozenData { get; set; } = [];

    public int GetMaxBreakSafeOfferCount() => breakGemsFrozenData.Count;

    public string? GetBreakSafeFrozenMessage(int offerIndex) =>
        Translate(SafeOffer(offerIndex) is { } offer ? offer.frozenMessage : "Break the Safe");

    public int GetBreakSafeFreezeGemsCount(int offerIndex) => SafeOffer(offerIndex)?.maxGemsToFreezeCount ?? DefaultSafeCapacity;

    public string GetBreakSafeInAppId(int offerIndex) => SafeOffer(offerIndex)?.inAppId ?? "";

    /// <summary>
    /// With offers indexed 0 and 2, asking for 1 finds none.
    /// </summary>
    private BreakGemsFrozenData? SafeOffer(int index) => breakGemsFrozenData.Find(offer => offer.index == index);
}
