/*
 * Refreshes the map whenever the component is enabled. OnEnabled calls Reset, which updates the
 * level nodes and camera, schedules CheckStatus, and then either catches up with a fresh sign-in
 * or asks for the current map's download. CheckStatus hooks up the popup queue and waits for the
 * default data if it is not there yet. CheckForDirectPlaying runs apart from this, on its own
 * delay.
 */
namespace Plumora.Game.Map;

// What runs each time the map comes on screen, and the start that leads a new player past it.
public sealed partial class LevelsMap
{
    private const float StatusDelay = 0.2f;
    private const float DirectPlayDelay = 0.35f;

    private QueuedPopupManager? queuedPopupManager => field.OrNull() ?? (field = Scene.Find<QueuedPopupManager>());

    public void CheckDirectPlayingCondition() => After(DirectPlayDelay, CheckForDirectPlaying);

    public void Reset()
    {
        if (!LevelPlay.Kind.IsMainMap) return;
        UpdateMapLevels();
        SetCameraToCharacter();
        // Drops a call still pending from an earlier Reset, so two within 0.2 s run CheckStatus
        // once.
        CancelCalls(CheckStatus);
        After(StatusDelay, CheckStatus);
        if (InitScript.IsFBLoginFromGame)
        {
            CatchUpWithSignedInProgress();
            return;
        }

        Updater.DownloadNewMapOnBackground(FindEnvirenmentNumber(), (_, hasArrived) =>
        {
            if (!hasArrived) return;
            Updater.UpdateLastLocalMapNumber();

            // While input is locked the walk after a win is under way, and its celebration brings the map in.
            if (IsRunning && !LeaderboardData.IsBackTouchDisable) Updater.UncoverPlayerMap();
        });
        Updater.CheckForDownloadButton();
        if (Updater.IsDownloadButtonActive) PlaceCharacterToLastUnlockedLevel();
    }

    protected override void OnCreated() => Shared<LevelsMap>.Replace(this);

    protected override void OnEnabled() => Reset();

    /// <summary>
    /// The event is static and would otherwise keep calling this component after its destruction.
    /// </summary>
    protected override void OnDestroyed() => DefaultData.OnDefaultDataDownloadingCompleted -= OnDefaultDataDownloadCallback;

    private void SetCameraToCharacter()
    {
        var next = GetMaximumUnlockedLevel() + 1;
        var map = MapLevelInfoPicker.MapOf(next);

        // After the newest level the marker has yet to walk, so only the replay of an older one rebuilds the map.
        var hasReplayed = InitScript.openLevel != -1 && next - InitScript.openLevel >= 2;
        if (hasReplayed) Updater.UncoverPlayerMap();
        // Without a placed map to look at, the camera stays where it is.
        if (map > Updater.lastLocalEnvNum || !Updater.HasPlacedMaps) return;
        if (hasReplayed && !Updater.IsMapNumberEqualToCurrentMap(map)) Updater.LoadMap(map);
        if (CharacterLevel is { } level) MapCamera.SetPosition(level.Node.Position + LevelMarker.Hover);
    }

    /// <summary>The account may be further on: its finished maps count as celebrated, and missing ones are fetched.</summary>
    private void CatchUpWithSignedInProgress()
    {
        // Cleared first, so the next Reset takes the ordinary download path.
        InitScript.IsFBLoginFromGame = false;
        var won = GetMaximumUnlockedLevel();
        // The map before the one holding the next level is the last finished one. Past the listed
        // levels, won = 161 gives MapOf(162) = 9, so 8 is passed.
        SetMapComptitionsPrefsOnFBLogin(MapLevelInfoPicker.MapOf(won + 1) - 1);
        Features.SignIn(SignInStop.BackOnMap, won + 1);
        Updater.GoToCurrentLevel(won, () => Features.SignIn(SignInStop.MapArrived, won + 1));
    }

    private void CheckStatus()
    {
        var areSettingsReady = DefaultData.SharedData().IsDownloadCallbackCalled();
        if ((areSettingsReady || IsFreeCurrencyTutorialDue || IsLiveEventsTutorialDue) && queuedPopupManager is { } queue)
        {
            // Removing before adding keeps a single subscription, however often the map is shown.
            queue.OnQueuedPopUpsShown -= OnQueuedPopUpsShownCompleted;
            queue.OnQueuedPopUpsShown += OnQueuedPopUpsShownCompleted;
        }

        SetFreeCurrencyTutorial();
        Features.MapShown();

        DefaultData.OnDefaultDataDownloadingCompleted -= OnDefaultDataDownloadCallback;
        if (areSettingsReady) SetSpinWheelTutorialPrefs();
        else DefaultData.OnDefaultDataDownloadingCompleted += OnDefaultDataDownloadCallback;
    }

    private void OnDefaultDataDownloadCallback(bool success)
    {
        // Unsubscribes at once, so one wait is answered by one completion.
        DefaultData.OnDefaultDataDownloadingCompleted -= OnDefaultDataDownloadCallback;
        SetSpinWheelTutorialPrefs();
        MapUIController.SharedController()?.leftUIGroup.CheckStatusTreasureHuntIcon();
    }

    private void CheckForDirectPlaying()
    {
        var levels = LevelManager.THIS;
        if (!playLevel1Directly)
        {
            if (DefaultData.ShowMapDirectly) TeleportToLevel(Prefs.GetInt(InitScript.OpenLevelKey));
            levels.gameStatus = GameState.Map;
            return;
        }

        // Used up before the life check: with no life left, neither the board nor gameStatus is
        // touched.
        playLevel1Directly = false;
        if (InitScript.lifes < 1) return;
        InitScript.Instance.SpendLife(1);
        levels.SetupBoard(false);
        levels.gameStatus = GameState.PrepareGame;
    }
}
