namespace Plumora.Game;

/// <summary>The buy button of a popup that sells one product: a spend button whose label is the store's price.</summary>
internal static class PriceButton
{
    public static Node Build(out Label price) =>
        Theme.ButtonWith("BuyButton", ButtonKind.Spend, Theme.ButtonWidth, Theme.ButtonHeight,
            Ui.Text("Text", Theme.ButtonText(ButtonKind.Spend)).Stretch(new Insets(30, 8, 30, 20)).KeepPart(out price));

    /// <summary>The label on the popup's ribbon, for a title that is set when the popup shows.</summary>
    public static Label RibbonTitle(Node popup) => popup.Find("Panel/Ribbon/Title")!.Require<Label>();
}
