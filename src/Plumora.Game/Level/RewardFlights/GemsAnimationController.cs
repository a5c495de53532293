namespace Plumora.Game.Level;

/// <summary>
/// The safe on the map: its picture, normal or frozen, the count of its gems, and the flight of a won level's gems into it.
/// Gems that reach a full safe bounce off and fall away.
/// </summary>
public sealed class GemsAnimationController : Component
{
    private const int MostFlyingGems = 6;
    private const float FlightSeconds = 0.7f, GemInterval = 0.12f, FallSeconds = 0.6f, FallDistance = 260;
    private const float GemSize = 56, BadgeSize = 52;

    private Image? icon;
    private Label? counter;

    public static string SafePicture(bool frozen) => frozen ? "Safe/safe_frozen" : "Safe/safe";

    public void PlayGemsAnimationFromLevelToSafeIcon(int level, int count, Action callback)
    {
        var from = Shared<LevelsMap>.Current?.GetLevel(level)?.Node;
        if (count <= 0 || from is null || !Node.ActiveInHierarchy)
        {
            UpdateGemsCounterText();
            Guard.Run(callback);
            return;
        }

        Run(Fly(from.Position, Math.Min(count, MostFlyingGems), callback));
    }

    /// <summary>A new visit counts from what the safe holds now.</summary>
    public void ResetGemCountToPreviousSession() => UpdateGemsCounterText();

    /// <summary>An empty safe shows no count: a red badge reads as news, and there is none.</summary>
    public void UpdateGemsCounterText()
    {
        if (counter is null) return;
        var gems = BreakSafeController.GetGems();
        counter.Text = BreakSafeController.Invariant(gems);
        counter.Node.Parent!.Active = gems > 0;
    }

    public void UpdateSafeIcon()
    {
        if (BreakSafeController.canButtonOnMapUpdateOnEnable) icon?.Sprite = Sprite.Load(SafePicture(BreakSafeController.IsSafeFreezed()));
    }

    /// <summary>The safe opens its popup with what it holds.</summary>
    public void OnSafeTapped()
    {
        if (LeaderboardData.IsBackTouchDisable) return;
        var popup = PopupManager.SharedManager().CreateBreakSafePopup();
        SoundController.SharedController().PlaySwishSound();
        popup.Require<BreakSafePopup>().Init(BreakSafeController.GetGems());
    }

    /// <summary>Gives the map's safe button its picture and its count.</summary>
    public static GemsAnimationController Attach(Node button)
    {
        var controller = new GemsAnimationController();
        var face = button.FindDeep("Face")!;
        var picture = face.Find("Icon")!;
        picture.Require<Image>().Sprite = Sprite.Load(SafePicture(false));
        controller.icon = picture.Require<Image>();
        var badge = face.Add(Theme.Badge("Count", "0").At(Anchor.TopRight, -BadgeSize / 4, -BadgeSize / 4).Floats());
        controller.counter = badge.Find("Text")!.Require<Label>();
        button.With(controller);
        button.OnClick(controller.OnSafeTapped);
        return controller;
    }

    protected override void OnEnabled()
    {
        UpdateGemsCounterText();
        UpdateSafeIcon();
    }

    private Routine Fly(Vector2 from, int gems, Action callback)
    {
        var falls = BreakSafeController.shouldPlayFallDownAnim;
        var canvas = Node.FindAbove<Canvas>()?.Node ?? Node;
        for (var index = 0; index < gems; index++)
        {
            var gem = canvas.Add(Theme.Icon("FlyingGem", "Icons/gem", GemSize).Untouchable());
            gem.Position = from;
            var target = Node.Position;
            if (falls)
            {
                gem.MoveTo(target, FlightSeconds).Eased(Ease.InQuad).OnComplete(() =>
                    gem.MoveTo(target - new Vector2(0, FallDistance), FallSeconds).Eased(Ease.InQuad).OnComplete(() => gem.Destroy()));
            }
            else
            {
                gem.MoveTo(target, FlightSeconds).Eased(Ease.InQuad).OnComplete(() =>
                {
                    gem.Destroy();
                    Node.Punch(0.15f, 0.2f);
                    SoundController.SharedController().PlayCoinGainSound();
                });
            }

            yield return Wait.Seconds(GemInterval);
        }

        yield return Wait.Seconds(FlightSeconds + (falls ? FallSeconds : 0));
        if (BreakSafeController.IsSafeFreezed() && !BreakSafeController.canButtonOnMapUpdateOnEnable)
            SoundController.SharedController().PlayTempSource(SoundController.SharedController().freezedSafeClip);
        BreakSafeController.canButtonOnMapUpdateOnEnable = true;
        BreakSafeController.shouldPlayFallDownAnim = false;
        UpdateGemsCounterText();
        UpdateSafeIcon();
        Guard.Run(callback);
    }
}
