namespace Plumora.Game.Board;

/// <summary>The built-in pictures and the effect colours of the pieces.</summary>
public static class PieceSprites
{
    public const int ColorCount = 6;

    private static readonly string[] ColorNames = ["red", "orange", "purple", "blue", "green", "yellow"];
    private static readonly Color[] EffectColors =
        [.. new[] { 0xFF2C40, 0xFF9410, 0xB94DFF, 0x25B0FF, 0x40D93E, 0xFFE81F }.Select(Color.Hex)];
    private static readonly Sprite[] Vertical = InEveryColor("_stripes_vert");
    private static readonly Sprite[] Horizontal = InEveryColor("_stripes_horiz");
    private static readonly Sprite[] Packages = InEveryColor("_extra");
    private static readonly Sprite Bomb = Sprite.Load("Pieces/choco_bomb");

    public static IReadOnlyList<Sprite> Plain { get; } = InEveryColor("");

    /// <summary>
    /// Whatever a level can ask for: an ingredient at its <see cref="Ingredients"/> value, a gem at its
    /// <see cref="CollectItems"/> value plus two. The first entry stands for no ingredient.
    /// </summary>
    public static IReadOnlyList<Sprite> Collectables { get; } =
    [
        Sprite.Load("Pieces/ingredient_duckling"), Sprite.Load("Pieces/ingredient_duckling"), Sprite.Load("Pieces/ingredient_hedgehog"),
        .. Plain,
    ];

    /// <summary>Null when that kind has no picture in that colour.</summary>
    public static Sprite? Of(ItemsTypes kind, int color) => kind switch
    {
        ItemsTypes.BOMB => Bomb,
        _ when (uint)color >= ColorCount => null,
        ItemsTypes.NONE => Plain[color],
        ItemsTypes.VERTICAL_STRIPPED => Vertical[color],
        ItemsTypes.HORIZONTAL_STRIPPED => Horizontal[color],
        ItemsTypes.PACKAGE => Packages[color],
        _ => null,
    };

    public static ItemsTypes KindShownBy(Sprite picture) =>
        picture == Bomb ? ItemsTypes.BOMB
        : Vertical.Contains(picture) ? ItemsTypes.VERTICAL_STRIPPED
        : Horizontal.Contains(picture) ? ItemsTypes.HORIZONTAL_STRIPPED
        : Packages.Contains(picture) ? ItemsTypes.PACKAGE
        : ItemsTypes.NONE;

    public static Color EffectColor(int color) => (uint)color < ColorCount ? EffectColors[color] : Color.White;

    private static Sprite[] InEveryColor(string suffix) => [.. ColorNames.Select(name => Sprite.Load($"Pieces/{name}{suffix}"))];
}
