namespace Plumora.Game.Map;

/// <summary>Scrolls the map by drag, glide and wheel, keeps the view on the placed maps, and asks for more at their ends.</summary>
public sealed class MapCamera : Component
{
    /// <summary>The share of its speed that a glide loses in a second, as a rate.</summary>
    private const float GlideFriction = 10;

    /// <summary>Screen pixels of the last drag step for each world unit of a glide step.</summary>
    private const float GlidePixelsPerUnit = 30;

    /// <summary>
    /// The fastest start of a glide: one that, slowed by the friction frame by frame, carries the map one map's height in all.
    /// However fast the drag, a fling never throws the player dozens of levels away.
    /// </summary>
    private const float FastestGlide =
        MapLevelInfoPicker.MapHeight * GlidePixelsPerUnit * GlideFriction * Time.Delta / (1 - GlideFriction * Time.Delta);

    /// <summary>A pointer that has rested this long is let go without a glide.</summary>
    private const float RestSeconds = 0.1f;

    private const float UnitsPerNotch = 1.6f;
    private const float WheelCatchUp = 14;
    private const float ReturnSpeed = 20;

    /// <summary>A jump over several maps happens behind the loading panel, which needs this long to be seen.</summary>
    private const float JumpDelay = 0.25f;

    /// <summary>The view is about to leave the placed maps: at the top (true) or at the bottom.</summary>
    public event Action<bool>? OnLoadMoreLevels;

    public LoadingPanel? loadingPanel;
    public LevelsUpdater levelsUpdater = null!;
    public MoveToCurrentLevelButton returnButton = null!;

    private (float Bottom, float Top)? centres;
    private bool touched;
    private double lastMoveTime;
    private float glide;
    private float wheelDistance;
    private Tween? wayBack;

    private static bool IsOnSideMap => !LevelPlay.Kind.IsMainMap;
    private Camera Camera => Node.Require<Camera>();
    private bool IsBlocked =>
        PopupManager.IsAnyPopupVisible() || LeaderboardData.IsBackTouchDisable || loadingPanel.OrNull()?.IsVisible() == true;

    /// <summary>The level to play next; the last one there is while the next map is still to be downloaded.</summary>
    private int CurrentLevel =>
        Math.Min(LevelsMap.GetMaximumUnlockedLevel() + 1, MapLevelInfoPicker.Instance.GetEndingLevel(levelsUpdater.lastLocalEnvNum));

    private float CurrentLevelAboveView => levelsUpdater.GetLevelPosition(CurrentLevel).Y - Node.Position.Y;

    public bool ShouldVisibleMoveToCurrentLevelBtn() =>
        levelsUpdater.HasPlacedMaps && Math.Abs(CurrentLevelAboveView) > MapLevelInfoPicker.MapHeight / 2;

    /// <summary>Centres the view as near to a point as the placed maps allow. While a level has the camera, nothing moves.</summary>
    public void SetPosition(Vector2 point)
    {
        if (levelsUpdater.Node.Active) Node.Position = ApplyBounds(point);
    }

    public void MoveToCurrentLevel()
    {
        if (IsOnSideMap) return;
        SoundController.SharedController().PlayButtonClickSound();
        StopMoving();
        if (levelsUpdater.FindMapLevel(CurrentLevel) is not { } level)
        {
            loadingPanel?.Show(LocalizationController.GetTranslation("Moving to your current level..."));
            After(JumpDelay, () => levelsUpdater.LoadMapForLevel(CurrentLevel));
            return;
        }

        var (from, to) = (Node.Position.Y, level.Node.Position.Y);
        wayBack = Tween.Value(this, from, to, Math.Abs(to - from) / ReturnSpeed, y => SetPosition(new Vector2(0, y))).Eased(Ease.Linear);
    }

    /// <summary>Tells which maps are placed, the clouds above the last one included.</summary>
    internal void SetColumn(int firstMap, int lastMap) =>
        centres = (MapLevelInfoPicker.CentreOf(firstMap), MapLevelInfoPicker.CentreOf(lastMap));

    protected override void OnUpdate()
    {
        if (IsOnSideMap || !levelsUpdater.Node.Active) return;
        if (IsBlocked)
        {
            (touched, glide, wheelDistance) = (false, 0, 0);
            return;
        }

        if (Input.PointerDown && !Input.IsPointerOverUi)
        {
            StopMoving();
            touched = true;
        }

        touched &= Input.PointerHeld;
        var step = touched ? Drag() : Glide() + Wheel();
        if (step != 0) ScrollBy(step);
    }

    protected override void OnLateUpdate()
    {
        if (IsOnSideMap || !levelsUpdater.Node.Active || centres is not var (bottom, top)) return;
        SetPosition(Node.Position);
        if (!IsBlocked) AskForMaps(Node.Position.Y, bottom, top);
        returnButton.Show(ShouldVisibleMoveToCurrentLevelBtn(), pointsUp: CurrentLevelAboveView > 0);
    }

    protected override void OnDisabled() => StopMoving();

    /// <summary>The maps are as wide as the view, so it only ever moves up and down.</summary>
    private Vector2 ApplyBounds(Vector2 point)
    {
        var inset = Camera.OrthographicSize - MapLevelInfoPicker.MapHeight / 2;
        return new Vector2(0, centres is var (bottom, top) ? Math.Min(Math.Max(point.Y, bottom + inset), top - inset) : point.Y);
    }

    private void AskForMaps(float y, float bottom, float top)
    {
        var margin = Camera.OrthographicSize / 10;
        if (y + margin > top) Guard.Run(OnLoadMoreLevels, true);
        else if (y - margin < bottom) Guard.Run(OnLoadMoreLevels, false);
    }

    /// <summary>The next map is placed before the step is bounded, so the map stays under the pointer across a border.</summary>
    private void ScrollBy(float step)
    {
        var y = Node.Position.Y + step;
        if (centres is var (bottom, top)) AskForMaps(y, bottom, top);
        SetPosition(new Vector2(0, y));
    }

    private float Drag()
    {
        var pixels = -Input.PointerDelta.Y;
        if (pixels != 0) (glide, lastMoveTime) = (Math.Clamp(pixels, -FastestGlide, FastestGlide), Time.Now);
        else if (Time.Now - lastMoveTime > RestSeconds) glide = 0;
        return pixels * 2 * Camera.OrthographicSize / Screen.Height;
    }

    private float Glide()
    {
        glide = Math.Abs(glide) < 0.01f ? 0 : glide * (1 - GlideFriction * Time.Delta);
        return glide / GlidePixelsPerUnit;
    }

    private float Wheel()
    {
        if (Input.Wheel != 0)
        {
            wayBack?.Kill();
            wheelDistance += Input.Wheel * UnitsPerNotch;
        }

        var step = Math.Abs(wheelDistance) < 0.005f ? wheelDistance : wheelDistance * WheelCatchUp * Time.Delta;
        wheelDistance -= step;
        return step;
    }

    private void StopMoving()
    {
        (touched, glide, wheelDistance) = (false, 0, 0);
        wayBack?.Kill();
    }
}
