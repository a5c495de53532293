namespace Plumora.Game.Store;

/// <summary>
/// Every product that the game sells, as its features declare them: what the store's console lists, and what the purchase
/// analytics take the US price from.
/// </summary>
internal static class ProductCatalogue
{
    private const string GemsTerm = "GemsStore_Gems";
    private const string Joiner = " · ";

    /// <summary>Read before any scene exists, so that the store can be set up with the game.</summary>
    public static IReadOnlyList<StoreListing> Listings =>
        [.. Products(FeatureList.Create()).Select(static product => new StoreListing(product.Id, product.UsdPrice, product.Title))];

    public static IEnumerable<ProductListing> Products(IEnumerable<Feature> features) => features.SelectMany(static feature => feature.Products);

    /// <summary>A product under the game's package, named by its term, by its gems ("150 gems"), or by both.</summary>
    public static ProductListing Product(string suffix, decimal usdPrice, string? term = null, int gems = 0) =>
        new($"{GameIDs.PackageName}.{suffix}", usdPrice, () => string.Join(Joiner,
            new[] { term is null ? null : Localization.Get(term), gems > 0 ? $"{gems} {Localization.Get(GemsTerm)}" : null }
                .Where(static part => !string.IsNullOrEmpty(part))));
}
