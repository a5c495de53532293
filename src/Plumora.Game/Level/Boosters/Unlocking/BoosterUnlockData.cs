namespace Plumora.Game.Level;

/// <summary>A booster of the bar. Its texts are translation keys, which the settings may replace.</summary>
/// <param name="purchasePrice">The gems that one purchase costs.</param>
public sealed record BoosterUnlockData(BoostType boostType, int unlockLevel, int purchasePrice)
{
    public string boosterTitle => Texts?.title ?? BuiltIn("Title");

    public string boosterDescription => Texts?.description1 ?? BuiltIn("Description_1");

    /// <summary>The second step of its tutorial.</summary>
    public string boosterSecondDescription => Texts?.description2 ?? BuiltIn("Description_2");

    /// <summary>The line shown while it is armed.</summary>
    public string boosterInfo => Texts?.info ?? BuiltIn("Description_2");

    public Sprite boosterSprite => BoosterCatalogue.Picture(boostType);

    private BoosterData? Texts => DefaultData.SharedData().GetBoosterData(boostType);

    private string BuiltIn(string text) => $"BoosterTutorialTexts_{boostType}_{text}";
}
