namespace Plumora.Platform;

/// <summary>
/// The game's page in the phone's store, where a player gives it stars and may write a review. As a phone's store does, it
/// tells the game nothing of what the player did there, only that they are back.
/// </summary>
public interface IStorePage
{
    /// <param name="title">The game's name, as the store lists it.</param>
    /// <param name="closed">Told once, on a later frame, when the player has left the page.</param>
    void Show(string title, Action closed);
}
