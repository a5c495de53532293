namespace Plumora.Game.Settings;

/// <summary>The build variants. The numbers below <see cref="kNone"/> that are not named here belong to sibling games.</summary>
public enum ReskinType
{
    Plumora = 14,
    kNone = 16,
}
