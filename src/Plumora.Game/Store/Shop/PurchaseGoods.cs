using System.Text.Json;

namespace Plumora.Game.Store;

/// <summary>
/// What a purchase brings besides the gems that the store service credits itself: the pack of the store's rows, the starter pack.
/// A screen names it before it buys, the store service keeps it on disk by product until the purchase is delivered, and pays it
/// in the same write that marks the transaction as paid, so a purchase charged just before a kill, or after its screen has
/// closed, still pays exactly once.
/// </summary>
public sealed record PurchaseGoods
{
    /// <summary>The packs that also start the gem safe's and the star chest's doublers.</summary>
    private static readonly PackType[] DoublingPacks = [PackType.MasterPack, PackType.ChampionPack, PackType.LegendaryPack];

    public int Gems { get; init; }

    public List<BoosterType> Boosters { get; init; } = [];

    public int UnlimitedLivesHours { get; init; }

    /// <summary>The offer pack bought, or <see cref="PackType.None"/> for a plain gem pack.</summary>
    public PackType Pack { get; init; }

    /// <summary>Rewarded videos pay three times from now on. This purchase alone neither counts as a store purchase nor removes ads.</summary>
    public bool IsVideoBonus { get; init; }

    /// <summary>The pack's booster slots give only the kinds that the settings list.</summary>
    public static PurchaseGoods Of(GemsStoreData pack) => new()
    {
        Gems = pack.gems,
        Boosters = [.. pack.boostersTypeList.Where(booster => booster.boostType != BoostType.None && booster.boostCount > 0)],
        UnlimitedLivesHours = pack.hoursForUnlimitedLives,
        Pack = pack.packType,
    };

    public string ToText() => JsonSerializer.Serialize(this);

    /// <summary>Goods that cannot be read count as none, as the store service pays nothing it does not understand.</summary>
    public static PurchaseGoods? FromText(string text)
    {
        if (text.Length == 0) return null;
        try
        {
            return JsonSerializer.Deserialize<PurchaseGoods>(text);
        }
        catch (JsonException)
        {
            Log.Warning("The goods of a purchase in progress could not be read.");
            return null;
        }
    }

    /// <summary>Everything at once, inside the wallet's credit of the transaction.</summary>
    public void Pay()
    {
        if (IsVideoBonus)
        {
            PollfishSurveyController.SetUserPurchasedIAPBonus();
            return;
        }

        var game = InitScript.Instance;
        GemsStoreController.SethasAnythingPurchased();
        if (Gems > 0)
        {
            game.AddGems(Gems, playEffect: true, isFromCheatCode: false);
            EventLogger.ResourceEventAsSource(Gems, nameof(ResourceEventItemType.GemsAward), "In App Purchase");
        }

        foreach (var booster in Boosters) game.AddBoost(booster.boostType, 1, booster.boostCount);
        if (UnlimitedLivesHours > 0) game.giftBoxPopUpManager.OrNull()?.AwardInifiteLives(UnlimitedLivesHours);
        FreeCurrencyTutorial.isNormalInApp = true;
        FreeCurrencyTutorial.OweThanks();
        game.ShowFreeCurrencyTutorial();
        game.Node.Get<AdsManager>()?.SetAdsRemovedKey();

        if (Pack == PackType.StarterPack)
        {
            PackData.SetStarterPackpurchased();
            StarterPackController.OnStarterPackPurchased();
            EventLogger.LogStarterPackPurchasedEvent(Gems, Boosters.Select(booster =>
                new KeyValuePair<string, int>($"{booster.boostType}", booster.boostCount)));
            Features.StarterPackBought();
        }
        else if (DoublingPacks.Contains(Pack))
        {
            Features.DoublersStart();
            StarterPackController.RefreshBonusMultiplierButtons();
        }
    }
}
