namespace Plumora.Game.Store;

/// <summary>The gem shop: a row for each pack, with a pile that grows with it.</summary>
internal static class GemShopLayout
{
    private static readonly string[] Piles = ["gem", "gem_pile_small", "gem_pile_small", "gem_pile_medium", "gem_pile_medium",
        "gem_pile_large"];

    [Template("Popups/GemsShop")]
    private static Node Build() =>
        Theme.Popup("GemsShop", "GemsShop_Title",
                Ui.Column("Image", Gap.Small, [.. Enumerable.Range(0, GemShopMenu.PackCount).Select(Pack)]),
                FreeGemsVideoButton.Build())
            .WithClose((AnimationManager menu) => menu.CloseMenu())
            .With(new AnimationManager { OwnMenu = static () => new GemShopMenu() });

    private static Node Pack(int index)
    {
        var pack = Theme.ListRow(GemShopMenu.PackName(index),
            Theme.Icon("Pile", "Icons/" + Piles[index], 84 + 5 * index).At(Anchor.Left, 66, 4),
            index < GemShopMenu.FirstPackWithLives ? null : Theme.Icon("Lives", "Icons/heart_unlimited", 48).At(Anchor.Left, 112, -24),
            index < GemShopMenu.FirstPackWithLives ? null
                // The hours start at the heart's lower right and run to the right, however long the language's word for them.
                : new Node("Hours", new Label(TextStyles.Number.Sized(26) with { Align = TextAlign.Left })).Sized(0, 34).At(Anchor.Left, 120, -34),
            Ui.Text("Text", TextStyles.Heading.Sized(34) with { Wraps = false }).Stretch(new Insets(140, 8, 220, 8)));
        return pack.With(Theme.Button("Button", null, ButtonKind.Spend, 200, 84).Dock(Anchor.Right, -Gap.Small, 0)
            .OnClick((AnimationManager menu) => menu.Buy(pack)));
    }
}
