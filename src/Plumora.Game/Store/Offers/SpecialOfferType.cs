namespace Plumora.Game.Store;

/// <summary>A fixed special offer, or one of the two schemes that step through them.</summary>
public enum SpecialOfferType
{
    kOffer20Gems,
    kOffer100Gems,
    kOffer300Gems,
    kOffer650Gems,
    kOffer1800Gems,
    kOfferWaterfall,
    kOfferWaterfall2,
}
