namespace Plumora.Game.LiveOps;

/// <summary>The list of live events. It is switched off, and its tutorial counts as shown.</summary>
public sealed class LiveEventsController
{
    public static LiveEventsController SharedController() => App.State<LiveEventsController>();

    public bool IsLiveEventsTutorialShown() => true;

    public void SetLiveEventTutoriaPrefs() { }

    public void ShowLiveEventTutorial() { }
}
