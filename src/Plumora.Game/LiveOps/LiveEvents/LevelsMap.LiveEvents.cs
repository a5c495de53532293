namespace Plumora.Game.Map;

// The live events' tutorial, which the map waits for as it shows.
public sealed partial class LevelsMap
{
    /// <summary>The level before the one of the live events' tutorial is the last reached, and the tutorial has not shown.</summary>
    internal static bool IsLiveEventsTutorialDue =>
        GetMaximumUnlockedLevel() == LiveEventsWalk.TutorialLevel - 1 && !LiveEventsController.SharedController().IsLiveEventsTutorialShown();
}
