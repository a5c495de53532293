namespace Plumora.Game.Online;

// The analytics of the live events list.
public static partial class EventLogger
{
    public static void LogLiveEventsTutorialShow(bool val) =>
        Send.Social("fb_live_events_click", ("fb_live_events_shown", val)).Design("Live_Events_Button_Clicked");
}
