namespace Plumora.Game.Store;

/// <summary>Chooses the sale on offer. Offers are switched off.</summary>
public sealed class SpecialOfferWaterfall
{
    public static SpecialOfferWaterfall sharedInstance => App.State<SpecialOfferWaterfall>();

    public void OnDefaultDataDownloadCompleted() { }
}
