namespace Plumora.Game.Level;

// PENDING(boosters): the booster bar, its info panel and its tutorial layer.
internal static class BoosterBar
{
    public static void Build(GameScene scene) => scene.Managers.Add(new InGameBoosterUnlockerController());
}
