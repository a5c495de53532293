namespace Plumora.Game.Online;

/// <summary>What gems were gained from or spent on. The names are sent to analytics.</summary>
public enum ResourceEventItemType
{
    GemsAward,
    Boosts,
    Lives,
    ExtraMoves,
    ExtraTimes,
    SpinWheel,
    SpecialOfferUnlimitedLives,
}
