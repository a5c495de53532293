namespace Plumora.Game.Level;

/// <summary>A pre-level booster, with the sizes and prices of its three packs.</summary>
public sealed record BoostProduct(BoostType boostType, int unlockLevel, IReadOnlyList<int> count, IReadOnlyList<int> GemPrices)
{
    public string title => $"Booster_{boostType}_Title";

    public string description => $"Booster_{boostType}_Description";

    public AudioClip Sound => AudioPlayer.Effect(boostType switch
    {
        BoostType.Stripes => "booster_stripes",
        BoostType.Packages => "booster_packages",
        _ => "booster_colour_bomb",
    });
}
