namespace Plumora.Game.Level;

// The gem store's part of the level holder: the six gem packs, with the prices shown while the store tells none.
public sealed partial class LevelManager
{
    public List<GemProduct> gemsProducts =
        [new(10, 0.99f), new(50, 3.99f), new(150, 9.99f), new(325, 19.99f), new(900, 49.99f), new(2000, 99.99f)];
}
