namespace Plumora.Playtest;

/// <summary>The ways in which holdings change.</summary>
internal enum Deal
{
    /// <summary>Stars, a life won back or a gift.</summary>
    Gain,

    /// <summary>Gems went for something.</summary>
    Purchase,

    /// <summary>A life or a booster was spent.</summary>
    Use,

    /// <summary>Gems, and what came with them, were bought on the store's sheet.</summary>
    StorePurchase,
}
