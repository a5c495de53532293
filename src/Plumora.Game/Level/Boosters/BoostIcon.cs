namespace Plumora.Game.Level;

// PENDING(boosters)
public sealed class BoostIcon : Component
{
    public BoostType type = BoostType.None;

    public void InitBoost() { }
}
