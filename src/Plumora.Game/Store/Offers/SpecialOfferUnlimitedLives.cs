namespace Plumora.Game.Store;

/// <summary>Offers unlimited lives for gems to a player who has run out. Offers are switched off, so it is never due.</summary>
public sealed class SpecialOfferUnlimitedLives : Component
{
    public static bool IsReadyToShowPopup() => false;

    public void Init(Action? onClosed) => Guard.Run(onClosed);
}
