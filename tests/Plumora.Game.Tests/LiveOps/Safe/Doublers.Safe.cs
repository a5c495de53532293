/*
 * Counts the safe's doubler as present once its preference key exists.
 */
namespace Plumora.Game.Tests.Store;

internal static partial class Doublers
{
    [FeaturePart]
    private static Doubler Safe => new("RightSide/BreakTheSafe", static () => Prefs.Has("Zub_Break_Safe_Bonus_Time"));
}
