namespace Plumora.Game.Board;

/// <summary>Tells the player when a level's pieces fall sideways: at length the first time, briefly on later levels.</summary>
public sealed class DirectionChangeManager : Component
{
    private const float StandSize = 460;
    private const float VaneRest = 1.2f, VaneExitSeconds = 0.3f;
    private const float BelowScreen = -1050;

    private static readonly float[] SwingSeconds = [0.7f, 0.65f, 0.5f, 0.35f, 0.15f, 0.08f];

    /// <summary>Stands a wind vane over the board, which swings to the wind and then drops out of sight.</summary>
    public void InstantiateWindvane()
    {
        var sounds = SoundController.SharedController();
        var stand = Theme.Panel("WindvaneStand", StandSize, StandSize, Windvane.Build().At(0, 24)).KeepPart(out Windvane vane)
            .Untouchable();
        PopupManager.SharedManager().canvasGlobalTransform.Add(stand.Scaled(0)).ScaleTo(1, 0.2f).Eased(Ease.OutBack);
        sounds.PlaySwishSound();
        vane.After(0.9f, sounds.PlayWindvaneSwoshSound);
        vane.Swing(SwingSeconds).OnComplete(() =>
            stand.MoveLocalYTo(BelowScreen, VaneExitSeconds).Delayed(VaneRest).OnStart(sounds.PlaySwishSound)
                .OnComplete(() => stand.Destroy()));
    }

    protected override void OnCreated()
    {
        Shared<DirectionChangeManager>.Replace(this);
        PrePlayAnimations.OnPrePlayAnimCompleted += CheckForDirectionChangeTutorial;
    }

    protected override void OnDestroyed() => PrePlayAnimations.OnPrePlayAnimCompleted -= CheckForDirectionChangeTutorial;

    private void CheckForDirectionChangeTutorial()
    {
        var (settings, level) = (DefaultData.SharedData(), LevelManager.THIS.currentLevel);
        var isFirst = level == settings.FirstLevelToChangeDirection;
        var isDue = isFirst
            ? !DirectionChangeInfoPopup.IsDirectionChangeInfoPopupShown()
            : settings.CheckToShowDirectionChangeAlertPopup(level);
        if (!isDue || !LevelPlay.Kind.ShapesBoard)
            return;

        // The popups show the way the wind blows, and the board may not have taken it over yet.
        settings.SetGemsFallingDirection(level);
        SoundController.SharedController().PlaySwishSound();
        if (isFirst)
            PopupManager.SharedManager().CreateDirectionChangeInfoPopup();
        else
            PopupManager.SharedManager().CreateDirectionChangeAlertPopup();
    }
}
