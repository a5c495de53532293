namespace Plumora.Game.LiveOps;

/// <summary>One of the numbered boxes of the level-up challenge.</summary>
public sealed record PrizeBox(IReadOnlyList<GiftBox> giftBoxes, int PrizeBoxNumber)
{
    public IReadOnlyList<string> GetGiftTypes() => [.. giftBoxes.Select(gift => gift.key)];

    /// <summary>The value of the last gift of that name; 0 when there is none.</summary>
    public int GetValue(string key) => giftBoxes.LastOrDefault(gift => gift.key == key)?.val ?? 0;
}
