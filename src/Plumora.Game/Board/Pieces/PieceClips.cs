namespace Plumora.Game.Board;

/// <summary>
/// The clips of a piece's picture. The rules wait for the ends of "appear" and "destroy", so no lesser clip may cut those
/// short.
/// </summary>
internal static class PieceClips
{
    public const string Appear = "appear";
    public const string Deal = "deal";
    public const string Destroy = "destroy";
    public const string Disappear = "disAppear";
    public const string Land = "stop";
    public const string Press = "press";
    public const string Tip = "tip";

    private const float AppearSeconds = 0.3f;

    /// <summary>Ends before the floating score appears, so that it includes the layers that the piece breaks.</summary>
    private const float DestroySeconds = 0.23f;

    // Every clip drives scale, height and rotation, so that it leaves no trace of the clip it interrupts.
    private static readonly Track Level = Track.Y((0, 0));
    private static readonly Track Upright = Track.Rotation((0, 0));

    private static readonly Clip[] All =
    [
        new(Land, 0.26f)
        {
            Tracks =
            [
                Track.ScaleX((0, 1), (0.06f, 1.14f), (0.16f, 0.95f), (0.26f, 1)),
                Track.ScaleY((0, 1), (0.06f, 0.82f), (0.16f, 1.07f), (0.26f, 1)),
                Track.Y((0, 0), (0.06f, -0.11f), (0.16f, 0.06f), (0.26f, 0)),
                Upright,
            ],
        },
        new(Deal, 0.3f) { Tracks = [Track.Scale((0, 0), (0.2f, 1.12f), (0.3f, 1)), Level, Track.Rotation((0, -90), (0.25f, 0))] },
        new(Press, 0.2f) { Tracks = [Track.Scale((0, 1), (0.07f, 1.18f), (0.2f, 1)), Level, Upright] },
        new(Tip, 0.9f)
        {
            Tracks =
            [
                Track.Scale((0, 1), (0.2f, 1.2f), (0.42f, 0.96f), (0.64f, 1.2f), (0.9f, 1)),
                Track.Y((0, 0), (0.2f, 0.08f), (0.42f, 0), (0.64f, 0.08f), (0.9f, 0)),
                Track.Rotation((0, 0), (0.2f, 7), (0.42f, 0), (0.64f, -7), (0.9f, 0)),
            ],
        },
        new(Appear, AppearSeconds)
        {
            Priority = 1,
            Tracks = [Track.Scale((0, 0.5f), (0.16f, 1.45f), (AppearSeconds, 1)), Level, Upright],
            Events = [(AppearSeconds, static picture => Owner(picture).SetAppeared())],
        },
        new(Disappear, 0.35f)
        {
            Priority = 2,
            Tracks = [Track.Scale((0, 1), (0.35f, 0)), Level, Track.Rotation((0, 0), (0.35f, 160))],
        },
        new(Destroy, DestroySeconds)
        {
            Priority = 3,
            Tracks = [Track.Scale((0, 1), (0.06f, 1.28f), (0.2f, 0)), Level, Upright],
            Events = [(DestroySeconds, static picture => Owner(picture).animationFinished = true)],
        },
    ];

    public static Animator NewAnimator() => new(All);

    private static Item Owner(Node picture) => picture.Parent!.Require<Item>();
}
