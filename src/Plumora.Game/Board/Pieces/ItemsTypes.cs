namespace Plumora.Game.Board;

/// <summary>The kinds of piece. <see cref="NONE"/> is a plain gem and <see cref="BOMB"/> the colour bomb.</summary>
public enum ItemsTypes
{
    NONE,
    VERTICAL_STRIPPED,
    HORIZONTAL_STRIPPED,
    PACKAGE,
    BOMB,
    INGREDIENT,
}
