namespace Plumora.Game.Level;

/// <summary>The kinds of booster. A value's name is also the stored key of its stock.</summary>
public enum BoostType
{
    ExtraMoves,
    Packages,
    Stripes,
    ExtraTime,
    Bomb,
    Colorful_bomb,
    Hand,
    Random_color,
    None,

    /// <summary>Only in prize lists, where its count is a number of hours.</summary>
    UnlimitedLivesForHours,
    HorizontalRemove,
    VerticalRemove,
}
