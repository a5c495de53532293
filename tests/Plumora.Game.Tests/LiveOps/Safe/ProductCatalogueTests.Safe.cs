/*
 * Lists the safe's product at 299, which its popup shows as $2.99.
 */
namespace Plumora.Game.Tests.Store;

public sealed partial class ProductCatalogueTests
{
    [FeaturePart]
    private static Price SafeUnlock => new("unlock.the.safe", 299);
}
