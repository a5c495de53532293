namespace Plumora.Game.LiveOps;

// The gem segments' multipliers: a bonus spin's from the settings, and the doubler, which the wheel offers every so often.
public sealed partial class FortuneWheelManager
{
    private static bool IsGemSegment(Node segment) => segment.Name.Contains("Coin", StringComparison.Ordinal);

    private void SetMultiplier(int multiplier, Node segment)
    {
        var label = segment.Children.FirstOrDefault()?.Get<AwardMultiplier>();
        if (label is null)
        {
            var made = Templates.Create("2XText");
            segment.Add(made);
            label = made.Require<AwardMultiplier>();
        }

        if (label.SetMultiplier(multiplier) == 1) label.Node.Destroy();
    }

    /// <summary>A bonus spin: the k-th gem segment gets the k-th multiplier of the settings, doubled by the doubler.</summary>
    private void ImplementSpecialXItems()
    {
        if (Data.PrizeWheelPrizeModifier is not { } options) return;
        var doubling = PrizeWheelDoublerPopup.IsWheelDoublerPurchased() ? 2 : 1;
        var gems = Segments.Where(IsGemSegment).ToList();
        for (var k = 0; k < gems.Count && k < options.multipliers.Count; k++) SetMultiplier(options.multipliers[k] * doubling, gems[k]);
    }

    private void ImplementMultiplierItems(int multiplier)
    {
        foreach (var segment in Segments.Where(IsGemSegment)) SetMultiplier(multiplier, segment);
    }

    private void CheckForPrizeWheelDoubler()
    {
        if (PrizeWheelDoublerPopup.IsWheelDoublerPurchased())
        {
            ImplementMultiplierItems(2);
        }
        else if (canShowExtraPopups && !Prefs.Has(DoublerAskedKey))
        {
            // A spin that a close or a kill cut short is turned again when the wheel opens; it counts, and is offered, once.
            var count = Prefs.GetInt(prizeWheelDoublerConditionMetKey) + 1;
            Prefs.SetInt(prizeWheelDoublerConditionMetKey, count);
            Prefs.SetInt(DoublerAskedKey, 1);
            Prefs.Save();
            var frequency = Data.PrizeWheelDoublerFrequency;
            if (frequency >= 1 && count % frequency == 0)
            {
                shouldMuteTickingSound = true;
                var offer = PopupManager.SharedManager().CreatePrizeWheelDoublerPopup().Require<PrizeWheelDoublerPopup>();
                offer.Init(() => shouldMuteTickingSound = false);
                offer.OnPurchaseComplete += OnPrizeWheelDoublerPurchaseComplete;
            }
        }

        canShowExtraPopups = true;
    }

    /// <summary>The doubler offer's answer: a bought doubler already counts for the spin that is turning.</summary>
    public void OnPrizeWheelDoublerPurchaseComplete(bool success, PrizeWheelDoublerPopup popup)
    {
        popup.OnPurchaseComplete -= OnPrizeWheelDoublerPurchaseComplete;
        if (success) ImplementMultiplierItems(2);
    }
}
