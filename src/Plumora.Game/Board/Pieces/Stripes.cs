namespace Plumora.Game.Board;

/// <summary>Chooses between the two striped kinds.</summary>
public static class Stripes
{
    public static bool IsStriped(this ItemsTypes kind) => kind is ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED;

    /// <summary>The stripes run the way the piece was moved.</summary>
    public static ItemsTypes Along(Vector2 move) =>
        MathF.Abs(move.X) > MathF.Abs(move.Y) ? ItemsTypes.HORIZONTAL_STRIPPED : ItemsTypes.VERTICAL_STRIPPED;

    public static ItemsTypes Random() => Rng.Range(0, 2) == 0 ? ItemsTypes.VERTICAL_STRIPPED : ItemsTypes.HORIZONTAL_STRIPPED;
}
