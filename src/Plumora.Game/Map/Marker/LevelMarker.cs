namespace Plumora.Game.Map;

/// <summary>The heroine's pin over the level to play, and the ring that shines around that level once she has settled.</summary>
internal sealed class LevelMarker : Component
{
    private const float SettleSeconds = 1;
    private const float RingTurnSeconds = 12;
    private const float RingPulseSeconds = 0.9f;

    /// <summary>From a node to the marker over it, at the end of a walk.</summary>
    public static readonly Vector2 Hover = new(0, 1.22f);

    /// <summary>From a node to the marker placed over it without a walk, a little higher than where a walk ends.</summary>
    public static readonly Vector2 PlacedHover = new(0, 1.25f);

    private readonly WaypointsMover mover = new();
    private readonly LevelMarkerMoveUpDown bobbing = new();
    private readonly Node ring = BuildRing().Hidden();
    /// <summary>The round window of the pin, where a signed-in player's own picture covers the heroine.</summary>
    private static readonly Vector2 WindowCentre = new(0, 0.04f);

    private const float WindowSide = 0.7f;

    private readonly SpriteRenderer profilePicture = new() { Size = new Vector2(WindowSide), SortingLayer = SortingLayer.UI, SortingOrder = MapOrders.MarkerPicture };
    private readonly Node pin;

    public LevelMarker() => pin = new Node("Character", mover, bobbing,
        new SpriteRenderer("Map/marker") { SortingLayer = SortingLayer.UI, SortingOrder = MapOrders.Marker },
        new Node("ProfilePic", profilePicture).At(WindowCentre.X, WindowCentre.Y)).Scaled(1.15f).Hidden();

    /// <summary>The node that the marker stands on or is walking from.</summary>
    public MapLevel? Level { get => field.OrNull(); private set; }

    public void Hide()
    {
        mover.Finish();
        HideRing();
        (pin.Active, Level) = (false, null);
    }

    public void HideRing()
    {
        CancelCalls(ShowRing);
        ring.Active = false;
    }

    public void JumpTo(MapLevel level)
    {
        mover.Finish();
        pin.Active = true;
        Settle(level, PlacedHover);
    }

    /// <summary>Walks over the nodes from the first to the last, and calls back when the ring shows there.</summary>
    public void Walk(IReadOnlyList<MapLevel> way, Action? arrived)
    {
        JumpTo(way[0]);
        bobbing.Stop();
        HideRing();
        mover.Move([.. way.Select(level => level.Node.Position + Hover)], () =>
        {
            Settle(way[^1], Hover);
            if (arrived is not null) After(SettleSeconds, arrived);
        });
    }

    protected override void OnCreated()
    {
        Node.With(ring, pin);

        // The game puts the player's picture here once it has come, and takes it away at a sign-out.
        if (Shared<InitScript>.Current is { } game) game.profilePicRenderer = profilePicture;
        if (ServerController.SharedController().IsLoggedIn() && ServerController.SharedController().MyProfilePicSprite is { } picture)
            profilePicture.Sprite = picture;
        ring.RotateBy(-360, RingTurnSeconds).Eased(Ease.Linear).Loops(Tween.Forever);
        ring.ScaleTo(1.12f, RingPulseSeconds).Eased(Ease.InOutSine).Loops(Tween.Forever, LoopKind.Yoyo);
    }

    protected override void OnDestroyed()
    {
        if (Shared<InitScript>.Current is { } game && game.profilePicRenderer == profilePicture) game.profilePicRenderer = null;
    }

    private static Node BuildRing() => new("RingEffect",
        new Node("Glow", new SpriteRenderer("Effects/glow") { Color = Color.Hex(0xFFE98A), SortingOrder = MapOrders.Ring }).Scaled(1.9f),
        new Node("Ring", new SpriteRenderer("Map/node_ring") { SortingOrder = MapOrders.Ring }).Scaled(1.05f),
        new Node("Sparks", new Particles("Effects/sparkle")
        {
            Rate = 7,
            Lifetime = (0.7f, 1.2f),
            Radius = (0.55f, 0.7f),
            Speed = (0.1f, 0.3f),
            Size = (0.14f, 0.28f),
            Palette = [Color.White, Color.Hex(0xFFE98A)],
            SortingOrder = MapOrders.LevelStars,
        }));

    private void Settle(MapLevel level, Vector2 hover)
    {
        bobbing.Stop();
        HideRing();
        Level = level;
        (ring.Position, pin.Position) = (level.Node.Position, level.Node.Position + hover);
        bobbing.Animate(pin.LocalY);
        After(SettleSeconds, ShowRing);
    }

    private void ShowRing()
    {
        (ring.Alpha, ring.Active) = (0, true);
        ring.FadeTo(1, 0.3f);
    }
}
