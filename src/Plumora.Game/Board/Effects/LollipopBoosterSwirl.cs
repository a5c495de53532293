/*
 * Plays one short swirl clip and passes its stages to callbacks that the spawner assigns. Build
 * puts the picture, this component and the animator on one node, and the animator starts the clip
 * when enabled. The clip's events find this component through the node and run the matching
 * callback; the last event also destroys the node.
 */
namespace Plumora.Game.Board;

/// <summary>A swirl over a piece that is changing. It reports the stages of its clip and then removes itself.</summary>
public sealed class LollipopBoosterSwirl(SpriteRenderer picture) : Component
{
    public const string Template = "Effects/LollipopBoosterSwirl";

    private const float Seconds = 0.3f;
    private const float BoardSpeed = 0.75f;

    /// <summary>
    /// Event times are in clip seconds, so at BoardSpeed the 0.21 s event comes after 0.28 s and
    /// the end after 0.4 s. The rotation keys lie outside the clip on both sides, so only the
    /// middle third of that turn is seen.
    /// </summary>
    private static readonly Clip Swirl = new("swirl", Seconds)
    {
        Tracks =
        [
            Track.Scale((0, 0.4f), (0.12f, 1.1f), (Seconds, 1.3f)).On("Swirl"),
            Track.Alpha((0, 0), (0.06f, 0.8f), (0.14f, 0.8f), (Seconds, 0)).On("Swirl"),
            Track.Rotation((-Seconds, 400), (2 * Seconds, -400)).On("Swirl"),
        ],
        Events =
        [
            (0, static node => Guard.Run(node.Require<LollipopBoosterSwirl>().OnSwirlAnimStarted)),
            (0.7f * Seconds, static node => Guard.Run(node.Require<LollipopBoosterSwirl>().OnSwirlAboutToComplete)),
            (Seconds, static node => node.Require<LollipopBoosterSwirl>().OnSwrilAnimComplete()),
        ],
    };

    public Action? OnSwirlAnimStarted { get; set; }

    public Action? OnSwirlAboutToComplete { get; set; }

    public Action? OnSwirlAnimCompleted { get; set; }

    public AudioClip onStartAnimClip { get; } = AudioClip.Load("Effects/swirl_start");

    public AudioClip OnEndAnimClip { get; } = AudioClip.Load("Effects/swirl_end");

    public SpriteRenderer Picture { get; } = picture;

    /// <summary>A swirl at the leisurely pace of the board's own conversions.</summary>
    internal static LollipopBoosterSwirl Spawn(Vector2 position)
    {
        var swirl = Templates.Spawn(Template, position);
        swirl.Require<Animator>().Speed = BoardSpeed;
        return swirl.Require<LollipopBoosterSwirl>();
    }

    /// <summary>
    /// The child node comes first because its Keep call assigns the picture that the component's
    /// constructor takes.
    /// </summary>
    [Template(Template)]
    private static Node Build() => new(Template,
        new Node("Swirl", new SpriteRenderer("Effects/swirl") { Size = Vector2.One, SortingOrder = Item.SortingOrder + 1 }
            .Keep(out var picture)),
        new LollipopBoosterSwirl(picture),
        new Animator(Swirl) { PlayOnEnable = Swirl.Name });

    private void OnSwrilAnimComplete()
    {
        // The callback runs before the removal, so it can still use this node and Picture.
        Guard.Run(OnSwirlAnimCompleted);
        Node.Destroy();
    }
}
