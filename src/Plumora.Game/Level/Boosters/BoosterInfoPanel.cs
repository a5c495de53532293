namespace Plumora.Game.Level;

// PENDING(boosters)
public sealed class BoosterInfoPanel : Component
{
    public bool IsHandBoosterSelected { get; set; }

    public void Reset() { }
}
