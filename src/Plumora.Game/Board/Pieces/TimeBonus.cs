/*
 * A badge is a child node of its piece and is found again by name, so Attach must give it the name
 * that Remove and Collect look for. Remove drops it without reward, while Collect sends it flying
 * and can add five to the limit of a timed level. Collect has to run before the piece's node is
 * destroyed.
 */
namespace Plumora.Game.Board;

/// <summary>The "+5" badge that some gems carry on a timed level.</summary>
internal static class TimeBonus
{
    private const string Name = "5sec";
    private const int Seconds = 5;
    private const int OneChanceIn = 28;

    /// <summary>
    /// The first keys repeat the badge's resting height and scale from Build, so it takes off
    /// without a jump.
    /// </summary>
    private static readonly Clip Fly = new("5secfly", 1)
    {
        Tracks =
        [
            Track.Y((0, -0.17f), (1, 0.9f)).On("Badge"),
            Track.Scale((0, 0.62f), (0.2f, 1.3f), (1, 1.1f)).On("Badge"),
            Track.Alpha((0.6f, 1), (1, 0)),
        ],
    };

    public static void MaybeAttach(Item piece)
    {
        if (Rng.Range(0, OneChanceIn) == 1)
            Attach(piece);
    }

    public static void Attach(Item piece) => Templates.Spawn(Name, piece.Node).Named(Name).Scaled(2);

    public static void Remove(Item piece) => piece.Node.Find(Name)?.Destroy();

    public static void Collect(Item piece)
    {
        var board = piece.Board;
        if (board.limitType != LIMIT.TIME || piece.Node.Find(Name) is not { } badge)
            return;

        // Detached, the badge outlives its piece until the clip has played.
        badge.SetParent(null, keepWorldPlacement: true);
        badge.Find<SpriteRenderer>()!.SortingOrder = BoardEffects.Order;
        badge.Require<Animator>().Play(Fly.Name);
        badge.Destroy(Fly.Length);
        // Outside play the badge still flies but adds nothing.
        if (board.gameStatus == GameState.Playing)
            board.Limit += Seconds;
    }

    [Template(Name)]
    private static Node Build() => new(Name, new Animator(Fly),
        new Node("Badge", new SpriteRenderer(Sprite.Load("Board/time_bonus")) { SortingOrder = Item.SortingOrder })
            .At(0.12f, -0.17f).AtDepth(-0.05f).Scaled(0.62f));
}
