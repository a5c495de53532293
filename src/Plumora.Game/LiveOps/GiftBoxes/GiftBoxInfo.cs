namespace Plumora.Game.LiveOps;

/// <summary>A gift box standing on the map: its picture shakes now and then, and its countdown shows under it.</summary>
public sealed class GiftBoxInfo : Component
{
    private const float BoxSize = 0.66f;

    /// <summary>The picture stands on its countdown; the two are placed together, beside the box's level.</summary>
    private const float PictureLift = 0.26f;

    private static readonly Vector2 TimerPlace = new(0, -0.3f);

    /// <summary>Half the room that the picture and its countdown take, in map units.</summary>
    internal static readonly Vector2 HalfSize = new(0.62f, 0.56f);
    private const int BoxOrder = 8;

    /// <summary>Where a crowded stretch leaves the box over a node, the box takes the taps there.</summary>
    private const float InFrontOfNodes = -0.1f;

    private static readonly TextStyle TimerStyle = TextStyles.Number.Sized(26);

    private Action? tapped;

    /// <summary>How many levels ahead of the level in play the box opened when it was last measured.</summary>
    public int MyLevelFromCurrentLevel { get; set; }

    /// <summary>The level that the box stands beside and opens with.</summary>
    public int MyLevelNumber { get; set; }

    internal void Show(int box, string picture, Action onTap)
    {
        tapped = onTap;
        Node.Children[0].Require<SpriteRenderer>().Sprite = Sprite.Load(picture);
        Node.Name = $"GiftBox{box}";
    }

    [Template(GiftBoxChallenge.BoxTemplate)]
    private static Node Build()
    {
        var info = new GiftBoxInfo();
        return new Node("GiftBox",
            new Node("Box", new SpriteRenderer { Size = new Vector2(BoxSize), SortingOrder = BoxOrder }, new Collider(new Vector2(BoxSize)),
                new MapButton(() => Guard.Run(info.tapped))).At(0, PictureLift).AtDepth(InFrontOfNodes),
            Canvas.InWorld("TimerPlate", BoxOrder + 1, SortingLayer.Default,
                Ui.Surface("Pill", "Kit/pill", Ui.Text("Timer", TimerStyle).Stretch(new Insets(10, 2, 10, 4))).Sized(120, 40))
                .At(TimerPlace)).With(info);
    }
}
