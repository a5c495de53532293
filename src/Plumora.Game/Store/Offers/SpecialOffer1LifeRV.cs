namespace Plumora.Game.Store;

/// <summary>Offers a life for watching a video. Offers are switched off, so it is never due.</summary>
public static class SpecialOffer1LifeRV
{
    public static bool IsReadyToShowPopup() => false;
}
