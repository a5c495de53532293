/*
 * Builds a popup that opens with the gem picture, which SetIconSprite can then swap for the heart.
 */
namespace Plumora.Game.Shell;

/// <summary>The popup that shows what a watched video has paid.</summary>
public sealed class RewardIcon(Image icon) : Component
{
    public const int Gems = 0;
    public const int Lives = 1;

    /// <summary>
    /// Gems and Lives index this array, so its order must match their values.
    /// </summary>
    private static readonly string[] sprites = ["Icons/gem_pile_medium", "Icons/heart"];

    /// <summary>
    /// An index other than 0 or 1 throws before the picture changes.
    /// </summary>
    public void SetIconSprite(int index) => icon.Sprite = Sprite.Load(sprites[index]);

    /// <summary>
    /// KeepPart hands out the Image that the RewardIcon constructed last will change.
    /// </summary>
    [Template("Popups/Reward")]
    private static Node Build() =>
        Theme.Popup("Reward", "RewardPopup_Title",
            new Node("Prize", Theme.Rays(420), Theme.Sparkles(340, 280),
                Theme.Icon("Icon", sprites[Gems], 230).With(new Idle { Swell = 0.04f }).KeepPart(out Image icon)).Sized(340),
            Theme.Button("Continue", "WarningPopup_Continue").OnClick((AnimationManager menu) => menu.CloseMenu()))
        .WithClose((AnimationManager menu) => menu.CloseMenu())
        .With(new RewardIcon(icon), new AnimationManager());
}
