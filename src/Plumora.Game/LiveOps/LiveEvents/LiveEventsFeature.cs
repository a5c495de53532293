namespace Plumora.Game.LiveOps;

/// <summary>The live events list's hooks on the core.</summary>
internal static class LiveEventsFeature
{
    public static Feature Door => new("Live events")
    {
        SettingsReady = static () => LiveEventsController.SharedController().OnSettingsReady(),
        Settings = LiveEventsSettings.Blocks,
        Walk = [LiveEventsWalk.Tutorial],
        Button = new(LeftSideUIEnum.LiveEvents, static () => SideButtons.Button(LeftSideUIEnum.LiveEvents, "Icons/bell")),
    };
}
