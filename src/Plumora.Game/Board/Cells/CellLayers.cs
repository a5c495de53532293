/*
 * Builds the scene nodes for the blocks and obstacles on cells and plays their removal. Each kind
 * of layer is made through Layer, which sets the name, picture, sorting order and depth. Square
 * passes its top layer to Break, takes that node off its own list, then asks TypeOf what the layer
 * beneath makes of the cell. The names given here are thus what the type is read back from, and
 * must change together with TypeOf.
 */
namespace Plumora.Game.Board;

/// <summary>
/// The blocks and obstacles that lie on cells: how each layer is made and how it breaks. A layer's name carries its kind.
/// </summary>
internal static class CellLayers
{
    private const string GlassName = "Block(Clone)";
    private const string WireName = "WiredLayerBlock_";
    private const string SolidName = "SolidLayerBlock_";

    private const float UnderPiece = -0.01f;
    private const float OverPiece = -0.5f;
    private const int DrawnLayers = 3;
    private const int WallOrder = 1, ThrivingOrder = 3, FlyingThrivingOrder = 4, FlyingOrder = 10;

    private const float DebrisSeconds = 1.5f;
    private const float FallAcceleration = 9.81f;

    /// <summary>
    /// Fully transparent at 0.8 s, so the rest of the 1.5 s flight is not seen.
    /// </summary>
    private static readonly Clip Tumble = new("BrickRotate", 0.8f)
    {
        Tracks = [Track.Scale((0, 1), (0.08f, 1.15f), (0.8f, 0.45f)), Track.Alpha((0.35f, 1), (0.8f, 0))],
    };

    /// <summary>
    /// The later AtDepth replaces the depth over the piece that Layer sets. Layer 2 draws block_2
    /// at order 1, just above layer 1 at order 0.
    /// </summary>
    public static Node Glass(int layer, Sprite? worldPicture) =>
        Layer(GlassName, worldPicture, $"block_{layer}", layer - 1).AtDepth(UnderPiece);

    /// <summary>
    /// The name keeps the true layer number while the picture stops at the third: layer 5 is called
    /// WiredLayerBlock_5 but draws wire_3.
    /// </summary>
    public static Node Wire(int layer, Sprite? worldPicture) =>
        Layer(WireName + layer, worldPicture, $"wire_{Math.Min(layer, DrawnLayers)}", layer + Item.SortingOrder);

    public static Node Solid(int layer, Sprite? worldPicture) =>
        Layer(SolidName + layer, worldPicture, $"solid_{Math.Min(layer, DrawnLayers)}", layer);

    public static Node Wall(Sprite? worldPicture) => Layer("Wall", worldPicture, "wall", WallOrder);

    public static Node Thriving(Sprite? worldPicture) => Layer("Thriving", worldPicture, "thriving", ThrivingOrder);

    public static Node Spawner() => Layer("Spawner", null, "spawner", ThrivingOrder);

    /// <summary>
    /// Wire and solid names end in a layer number, hence the prefix tests. A layer with any other
    /// name, such as Wall, reads as EMPTY.
    /// </summary>
    public static SquareTypes TypeOf(Node layer) => layer.Name switch
    {
        GlassName => SquareTypes.BLOCK,
        var name when name.StartsWith(WireName, StringComparison.Ordinal) => SquareTypes.WIREBLOCK,
        var name when name.StartsWith(SolidName, StringComparison.Ordinal) => SquareTypes.SOLIDBLOCK,
        _ => SquareTypes.EMPTY,
    };

    /// <summary>Glass shatters where it lies; anything else is knocked off the board.</summary>
    public static void Break(Node layer, SquareTypes type)
    {
        var picture = layer.Require<SpriteRenderer>();
        if (type == SquareTypes.BLOCK)
        {
            // Only the picture goes at once; the node waits for the delayed Destroy below, like
            // every other layer.
            picture.Enabled = false;
        }
        else
        {
            picture.SortingOrder = type == SquareTypes.THRIVING ? FlyingThrivingOrder : FlyingOrder;
            KnockOff(layer);
        }

        BoardEffects.Debris(layer.Position, type);
        BoardSounds.LayerBroken(type);
        layer.Destroy(DebrisSeconds);
    }

    private static void KnockOff(Node layer)
    {
        // The push acts for one fixed step: with a step of 0.02 s, a push of 100 becomes 2 units a
        // second.
        var push = new Vector2(Rng.Range(-1f, 1f) * Rng.Range(30, 200), Rng.Range(100, 150));
        var velocity = push * Time.FixedDelta;
        // Spins against the sign of the sideways push, so a layer thrown to the right turns
        // clockwise, 420 degrees in 1.5 s.
        var spin = -float.CopySign(280, push.X);
        layer.KillTweens();
        layer.Add(new Animator(Tumble)).Play(Tumble.Name);
        // Runs from 0 to 1.5 in 1.5 s, and linearly, so the value is the elapsed time in seconds.
        // Another easing would distort the arc.
        Tween.Value(layer, 0, DebrisSeconds, DebrisSeconds, time =>
        {
            layer.LocalPosition = (velocity * time) - new Vector2(0, FallAcceleration * time * time / 2);
            layer.Rotation = spin * time;
        }).Eased(Ease.Linear);
    }

    private static Node Layer(string name, Sprite? worldPicture, string builtIn, int order) =>
        new Node(name, new SpriteRenderer(worldPicture ?? Sprite.Load("Board/" + builtIn)) { SortingOrder = order }).AtDepth(OverPiece);
}
