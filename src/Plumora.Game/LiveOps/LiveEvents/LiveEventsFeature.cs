namespace Plumora.Game.LiveOps;

/// <summary>The live events list's hooks on the core.</summary>
internal static class LiveEventsFeature
{
    public static Feature Door => new("Live events")
    {
        SettingsReady = static () => LiveEventsController.SharedController().OnSettingsReady(),
        Settings = LiveEventsSettings.Blocks,
        Scene = [new(SceneStage.Managers, 70, static scene => scene.Managers.Add(new LiveEventsController()))],
        Walk = [LiveEventsWalk.Tutorial, LiveEventsWalk.TutorialOnMap],
        Button = new(LeftSideUIEnum.LiveEvents, static () => SideButtons.Button(LeftSideUIEnum.LiveEvents, "Icons/bell")),
        SignIn = [new(SignInStop.ConnectedShown, 0, static _ => PutChosenEventAway())],
    };

    /// <summary>A player shown connected from the events list no longer sees the event they chose to sign in for.</summary>
    private static void PutChosenEventAway()
    {
        if (PopupManager.SharedManager().canvasGlobalTransform.Find(LiveEventsController.ListName) is not null)
            LiveEventsController.SharedController().DisableSelectedEventObjectFromList();
    }
}
