/*
 * Builds the chest's map button and switches it between two looks: filling, with its star mark,
 * and ready, with a beating chest. Build puts the icon on the same node as a
 * StarsAnimationController, which uses that node as the target of the star flight. Each time the
 * icon is enabled it asks StarChestController to set the picture and the count again.
 */
namespace Plumora.Game.LiveOps;

/// <summary>The chest's button on the map: the chest of the present colour, its fill bar and the stars against the target.</summary>
public sealed class StarChestIcon : Component
{
    private const float Size = 104;
    private const float PulseScale = 1.08f;
    private const float PulseSeconds = 0.45f;

    public required Image chestImage;
    public required Image progressImage;
    public required Label progressText;
    public required Node starImage;

    private Tween? pulse;

    public bool IsReady { get; private set; }

    public static Node Build(string name)
    {
        var face = Ui.Surface("Face", "Kit/round_plum",
                Ui.Picture("Chest", "StarChest/purple_icon").Sized(84).At(0, 12).Keep(out var chest),
                Ui.Surface("Bar", "Kit/bar_track",
                        new Node("Fill", new Image("Kit/bar_fill") { FillFrom = FillFrom.Left, FillAmount = 0 }).Stretch(3).Keep(out var fill),
                        Ui.Text("Text", TextStyles.Number.Sized(22)).Stretch(new Insets(20, 0, 6, 2)).Keep(out var label),
                        Theme.Icon("Star", "Icons/star", 36).At(Anchor.Left, 4, 2).Keep(out var star))
                    .Sized(Size + 26, 34).At(Anchor.Bottom, 0, -2))
            .Sized(Size);
        var button = Theme.Pressable(name, face).OnClick(static () => StarChestController.SharedController().OnClickStarChestMapIcon());
        // Hidden at first, so whoever adds the button to the map has to show it.
        return button.Hidden().With(
            new StarsAnimationController(),
            new StarChestIcon
            {
                chestImage = chest.Require<Image>(),
                progressImage = fill.Require<Image>(),
                progressText = label.Require<Label>(),
                starImage = star,
            });
    }

    /// <summary>A full chest beats to be opened, without its star mark.</summary>
    public void SetReady(bool isReady)
    {
        IsReady = isReady;
        starImage.Active = !isReady;
        // The old beat is killed first, so repeated calls never leave two endless tweens on one
        // scale.
        pulse?.Kill();
        // A killed beat can stop anywhere between 1 and 1.08, so the chest goes back to its plain
        // size.
        chestImage.Node.Scale = Vector2.One;
        if (isReady) pulse = chestImage.Node.ScaleTo(PulseScale, PulseSeconds).Eased(Ease.InOutSine).Loops(Tween.Forever, LoopKind.Yoyo);
    }

    protected override void OnEnabled()
    {
        // Subscribed before the early return below, so that the removal in OnDisabled has its
        // match on either path.
        Localization.LanguageChanged += UpdateMapText;
        var chest = StarChestController.SharedController();
        // Without the chest's info there is no target to show, so the picture and count stay as
        // they are.
        if (chest.infoObject is null) return;
        chest.SetChestImageOnMap();
        chest.ShowCountBeforeFlight();
    }

    protected override void OnDisabled() => Localization.LanguageChanged -= UpdateMapText;

    private void UpdateMapText()
    {
        // Letters mean the bar shows a word, not a count, so only then is it translated anew:
        // "7/20" stays untouched.
        if (progressText.Text.Any(char.IsLetter)) progressText.Text = Localization.Get("Open") ?? "";
    }
}
