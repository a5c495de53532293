namespace Plumora.Game.LiveOps;

/// <summary>On the way to its level the live events' tutorial takes the place of the level's popup, once.</summary>
internal static class LiveEventsWalk
{
    public const int TutorialLevel = 6;

    public static WalkStep Tutorial { get; } = new(WalkStop.BeforeLevel, 10, static (_, _) =>
    {
        LiveEventsController.SharedController().ShowLiveEventTutorial();
        return true;
    }, static level => level == TutorialLevel && !LiveEventsController.SharedController().IsLiveEventsTutorialShown());

    /// <summary>
    /// Back on the map with the level before the tutorial's reached, the tutorial shows unless the welcome gift does; once the
    /// player is past that level it counts as shown.
    /// </summary>
    public static WalkStep TutorialOnMap { get; } = new(WalkStop.PopupsAnswered, 10, static (_, _) =>
    {
        var (events, reached) = (LiveEventsController.SharedController(), LevelsMap.GetMaximumUnlockedLevel());
        if (reached >= TutorialLevel) events.SetLiveEventTutoriaPrefs();
        if (!LevelsMap.IsFreeCurrencyTutorialDue && LevelsMap.IsLiveEventsTutorialDue) events.ShowLiveEventTutorial();
        return false;
    });
}
