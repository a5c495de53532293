/*
 * Shows one pre-level booster with three packs to buy for gems. OpenFor is the way in: it sends
 * boosters of the bar to BoosterPurchasePopup and opens this shop for the others, after which
 * SetBoost fills in the labels and pictures that Build left empty. A press on a pack hands its
 * type, price and size to AnimationManager.BuyBoost.
 */
namespace Plumora.Game.Level;

/// <summary>Sells a pre-level booster in three packs.</summary>
public sealed class BoostShop : Component
{
    private const int Packs = 3;

    private readonly (Image Picture, Label Count, Label Price)[] packs = new (Image, Label, Label)[Packs];
    private Image icon = null!;
    private Label description = null!;
    private BoostProduct product = null!;

    /// <summary>Opens whichever popup sells the booster, over the popup that asks for it.</summary>
    public static void OpenFor(BoostType type)
    {
        // A match here means the booster belongs to the bar, which has its own popup with a single
        // pack.
        if (BoosterCatalogue.InLevelBooster(type) is { } booster)
        {
            BoosterPurchasePopup.Open(booster);
            return;
        }

        var shop = PopupManager.SharedManager().CreateBoostShopPopup();
        shop.Require<BoostShop>().SetBoost(type);
    }

    private void SetBoost(BoostType type)
    {
        // Must be a pre-level booster, as a null product would fail on the next lines. Its count
        // and GemPrices each need at least three entries, one for each row.
        product = BoosterCatalogue.PreLevelBooster(type)!;
        icon.Sprite = BoosterCatalogue.Picture(type);
        Node.FindDeep("Ribbon/Title")!.Require<Label>().Text = Localization.Get(product.title) ?? "";
        description.Text = Localization.Get(product.description) ?? "";
        foreach (var (index, pack) in packs.Index())
            (pack.Picture.Sprite, pack.Count.Text, pack.Price.Text) =
                (icon.Sprite, $"x{product.count[index]}", $"{product.GemPrices[index]}");
    }

    [Template("Popups/BoostShop")]
    private static Node Build()
    {
        // Created before the popup, because the out arguments below store the built parts in its
        // fields.
        var shop = new BoostShop();
        return Theme.Popup(nameof(BoostShop), "",
                [
                    BoosterShowcase.Build(170, out shop.icon),
                    Theme.Body("Description", null).KeepPart(out shop.description),
                    .. Enumerable.Range(0, Packs).Select(shop.PackRow),
                    GemBalance.Build(),
                ])
            .WithClose((AnimationManager menu) => menu.CloseMenu())
            .With(shop, new AnimationManager());
    }

    /// <summary>
    /// Builds the row for one pack and keeps its changeable parts in packs. Names count from 1, so
    /// index 1 gives "MultiplierBox_2" and "BuyBoost2". The click handler reads product when
    /// pressed, which is why rows can be built before SetBoost has chosen one.
    /// </summary>
    private Node PackRow(int index)
    {
        var row = Theme.ListRow($"MultiplierBox_{index + 1}",
                Ui.Picture("Picture", (Sprite?)null).Sized(88).Dock(Anchor.Left, Gap.Medium).KeepPart(out packs[index].Picture),
                Theme.Number("Count", null, 52).Dock(Anchor.Left, 150).KeepPart(out packs[index].Count),
                Theme.PriceButton($"BuyBoost{index + 1}", null, 0, 230).Dock(Anchor.Right, -Gap.Small).KeepPart(out packs[index].Price)
                    .OnClick((AnimationManager menu) => menu.BuyBoost(product.boostType, product.GemPrices[index], product.count[index])))
            .Sized(Theme.ContentWidth, 128);

        // A longer count grows away from the picture, never into it.
        packs[index].Count.Style = packs[index].Count.Style with { Align = TextAlign.Left };
        return row;
    }
}
