namespace Plumora.Game.Tests.Store;

/// <summary>The products that the features declare are the ones the game asks the store for, at the prices the analytics report.</summary>
public sealed partial class ProductCatalogueTests : IDisposable
{
    private readonly Phone phone = new();

    public void Dispose() => phone.Dispose();

    /// <summary>A product of a feature, beside the feature's own tests, and the whole cents that the analytics report for it.</summary>
    private sealed record Price(string Suffix, int Cents);

    public static TheoryData<string, int> FeaturePrices
    {
        get
        {
            TheoryData<string, int> prices = [];
            foreach (var price in FeatureParts.Of<Price>(typeof(ProductCatalogueTests))) prices.Add(price.Suffix, price.Cents);
            return prices;
        }
    }

    /// <summary>A product whose feature is not in the list keeps its place among the store's products, and nobody sells it.</summary>
    [Fact]
    public void The_features_declare_each_product_of_the_store_once_and_the_quoted_one_besides()
    {
        var declared = ProductCatalogue.Listings.Select(static listing => listing.Id).ToList();
        var sellers = Features.All.SelectMany(static feature => feature.Products.Select(product => (product.Id, feature.Name))).ToList();
        var listed = Features.All.Select(static feature => feature.Name).ToHashSet();

        Assert.Equal(declared.Distinct(StringComparer.OrdinalIgnoreCase), declared);
        Assert.Equal(sellers.Select(static seller => seller.Id), declared);
        Assert.Equal(
            [.. GameIDs.ProductSellers.Where(product => listed.Contains(product.Feature))
                .Append((VessaInAppsIntegration.tier4PriceGetInAppId, "Special offers")).Order()],
            sellers.Order());
    }

    // Whole cents as single precision gives them; the price that is only quoted is never reported.
    [Theory]
    [InlineData("150gems", 1499)]
    [InlineData("prizewheeldoubler", 498)]
    [InlineData("legendarypack", 14999)]
    [InlineData("spinwheelprize", 99)]
    [InlineData("tier4", 0)]
    [InlineData("nothing", 0)]
    [MemberData(nameof(FeaturePrices))]
    public void The_analytics_take_the_declared_price(string suffix, int cents) =>
        Assert.Equal(cents, VessaInAppsIntegration.ConvertUSDToCents($"{GameIDs.PackageName}.{suffix}"));
}
