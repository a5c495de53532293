/*
 * Builds nodes that stay hidden until someone activates them. Activation starts the node's clip
 * through PlayOnEnable, and the clip's last event deactivates the node, so the same node can be
 * shown again. The two clips are shared by all the announcements and differ only in length.
 */
namespace Plumora.Game.Level;

/// <summary>Words that spring up over the board when their node is activated, and put it away again.</summary>
internal static class Announcement
{
    private static readonly Clip Short = Appearance(1.3f);
    private static readonly Clip Long = Appearance(1.95f);

    /// <summary>For a long chain.</summary>
    public static Node Praise(string name, string key) => Build(name, Short,
        Shade(1100, 520), Flourish(1.3f), Words(key, 88).Sized(540, 130).Rotated(4), Theme.Sparkles(620, 240, 14));

    public static Node Notice(string name, string key) => Build(name, Long,
        Theme.Plate("Plate", 660, 190, Theme.Text("Text", key, TextStyles.Title.Sized(46)).Stretch(new Insets(40, 24))));

    /// <summary>For the goal being met.</summary>
    public static Node Triumph(string name, string key) => Build(name, Long,
        Shade(1500, 1400).At(0, 90), Theme.Confetti(40).At(0, 120), Theme.Character(Mood.Cheering, 320).At(0, 236), Flourish(1.38f),
        Words(key, 88).Sized(580, 140), Theme.Sparkles(700, 420, 20));

    /// <summary>Calms the gems behind the words.</summary>
    private static Node Shade(float width, float height) => Ui.Surface("Shade", "Hud/shade").Sized(width, height);

    private static Node Flourish(float scale) => Ui.Picture("Flourish", "Effects/praise_flourish").Scaled(scale);

    private static Node Words(string key, float size) => Theme.Text("Text", key, TextStyles.Headline.Sized(size) with { Wraps = false });

    /// <summary>
    /// Parts are added in the order given, so callers pass the shade or plate ahead of the words
    /// that stand over it.
    /// </summary>
    private static Node Build(string name, Clip clip, params ReadOnlySpan<SceneObject?> parts) =>
        new Node(name, new Animator(clip) { PlayOnEnable = clip.Name }).With(parts).Untouchable().Hidden();

    /// <summary>
    /// The entrance ends at 0.4 s and the exit is timed back from the end, so seconds must stay
    /// above 0.65 to keep the scale keys in order. At 1.3 the words hold full size until 1.05, then
    /// swell and fade, rising 60 from 1.0.
    /// </summary>
    private static Clip Appearance(float seconds) => new("appear", seconds)
    {
        Tracks =
        [
            Track.Scale((0, 0.2f), (0.18f, 1.12f), (0.3f, 0.96f), (0.4f, 1), (seconds - 0.25f, 1), (seconds, 1.15f)),
            Track.Alpha((0, 0), (0.1f, 1), (seconds - 0.25f, 1), (seconds, 0)),
            Track.Y((seconds - 0.3f, 0), (seconds, 60)),
        ],
        Events = [(seconds, static node => node.Active = false)],
    };
}
