/*
 * Pairs the star chest's map button with its bonus time's stored key.
 */
namespace Plumora.Game.Tests.Store;

internal static partial class Doublers
{
    [FeaturePart]
    private static Doubler StarChest => new("RightSide/StarChest", static () => Prefs.Has("Zub_Star_Chest_Bonus_Time"));
}
