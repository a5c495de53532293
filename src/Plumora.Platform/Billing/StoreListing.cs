namespace Plumora.Platform;

/// <summary>A product as the store's own console lists it: its id, its price in US dollars, and its name in the player's language.</summary>
public sealed record StoreListing(string Id, decimal UsdPrice, Func<string> Title);
