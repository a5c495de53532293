namespace Plumora.Game.Map;

/// <summary>Knows where the maps end, and plays the celebration of a finished one.</summary>
public sealed class MapsLevelsInfo : Component
{
    private const float FanfareDelay = 0.1f;
    private const float BannerSeconds = 3;
    private const float BannerExitSeconds = 1.5f;

    private sealed class Statics
    {
        public bool AreCelebrationsPlaying;
    }

    /// <summary>Despite its name, the last level of each configured map. Finishing a later map places its successor.</summary>
    public int[] mapStartingLevels = [21, 41, 61, 81, 101, 121];

    private Node? mapCompleted;

    public static ref bool areMapCelebrationsPlaying => ref App.State<Statics>().AreCelebrationsPlaying;

    /// <summary>The banner, the congratulations and what the features give for it. Does nothing while a celebration runs.</summary>
    public Routine PlayMapCompletedCeleberations(Action? callback)
    {
        if (mapCompleted.Exists()) yield break;
        areMapCelebrationsPlaying = true;

        // The celebration belongs to the regular map, also when the walk that leads to it ends with the hunt map open: on the
        // hunt's canvas it would outlast the hunt map and lie over the wheel and every popup after it, which the regular map's
        // canvas holds once the player is back.
        var popups = PopupManager.SharedManager();
        mapCompleted = popups.canvasGlobalTransform.Add(popups.CreateMapCompletedCeleberations());
        var show = mapCompleted.Require<MapCompleted>();
        After(FanfareDelay, PlayLevelCompleteSound);

        // The rest runs on the celebration itself: the way back from the hunt map starts the map afresh, which would end a
        // routine of the map half way and leave the celebration's dimmer up for good.
        var rest = show.Run(Celebrate(mapCompleted, show, callback));
        yield return Wait.For(rest);
    }

    private static Routine Celebrate(Node mapCompleted, MapCompleted show, Action? callback)
    {
        yield return Wait.Seconds(BannerSeconds);

        show.Dismiss();
        yield return Wait.Seconds(BannerExitSeconds);
        yield return Wait.For(show.Congratulate());
        foreach (var part in Features.MapCompleted()) yield return Wait.For(part);

        mapCompleted.Destroy();
        areMapCelebrationsPlaying = false;
        Guard.Run(callback);
    }

    private static void PlayLevelCompleteSound() =>
        SoundController.SharedController().PlayJingle(SoundController.SharedController().updatedLevelCompleteClip);
}
