namespace Plumora.Game.Store;

/// <summary>What the daily bonus, a comeback award or a bonus video can give. The settings use these names.</summary>
public enum PrizesType
{
    Gems,
    Lives,
    Packages,
    Stripes,
    Bomb,
    Colorful_bomb,
    Hand,
    Random_color,
    HorizontalRemove,
    VerticalRemove,
}
