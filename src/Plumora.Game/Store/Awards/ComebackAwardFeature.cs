/*
 * Builds a new Feature at each read of Door, tying together the award's settings blocks, its hold
 * on a visit and its controller's calls.
 */
namespace Plumora.Game.Store;

/// <summary>The comeback award's hooks on the core.</summary>
internal static class ComebackAwardFeature
{
    public static Feature Door => new("Comeback award")
    {
        Settings = ComebackAwardSettings.Blocks,
        LevelHolder = static _ => InActiveAwardController.Initialize(),
        VisitHold = ComebackAwardVisit.Hold,
        Paused = InActiveAwardController.OnPause,
        Quit = InActiveAwardController.SetLastOpenTime,
    };
}
