namespace Plumora.Game.LiveOps;

/// <summary>On the way to its level the live events' tutorial takes the place of the level's popup, once.</summary>
internal static class LiveEventsWalk
{
    private const int TutorialLevel = 6;

    public static WalkStep Tutorial { get; } = new(WalkStop.BeforeLevel, 10, static (_, _) =>
    {
        LiveEventsController.SharedController().ShowLiveEventTutorial();
        return true;
    }, static level => level == TutorialLevel && !LiveEventsController.SharedController().IsLiveEventsTutorialShown());
}
