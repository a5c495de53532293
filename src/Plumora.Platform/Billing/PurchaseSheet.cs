namespace Plumora.Platform;

/// <summary>
/// The pretend store's own sheet: the product by the name the game's screens give it (never the store's id, which means nothing
/// to a player), its price, that no money is charged, and Buy or Cancel.
/// </summary>
internal static class PurchaseSheet
{
    public const string Name = "PurchaseSheet";

    /// <param name="title">The product's name, as the store lists it.</param>
    /// <param name="decided">Told once: true for Buy, false for Cancel or the back key.</param>
    public static void Show(App app, StoreProduct product, string title, Action<bool> decided)
    {
        var answer = new SheetAnswer<bool>(app, decided);

        var screen = answer.Screen = PretendUi.Screen(Name, PretendUi.Dim,
            PretendUi.Sheet(
                PretendUi.Term("Store", "PretendStore_Title", 26, PretendUi.Quiet, FontWeight.Bold),
                PretendUi.Text("Product", title, 38, PretendUi.Ink, FontWeight.Bold),
                PretendUi.Divider(),
                PretendUi.Text("Price", product.LocalizedPriceString, 44, PretendUi.Ink, FontWeight.Black),
                PretendUi.Term("NoMoney", "PretendStore_NoMoney", 28, PretendUi.Quiet, height: 84),
                PretendUi.Button("Buy", "PretendStore_Buy", isMain: true, () => answer.Give(true)),
                PretendUi.Button("Cancel", "PretendStore_Cancel", isMain: false, () => answer.Give(false))),
            new BackKey(() => answer.Give(false)));
        Scene.Add(screen);
    }

    /// <summary>The back key closes the sheet as Cancel does, as a phone's back key closes its store's sheet.</summary>
    private sealed class BackKey(Action cancel) : Component
    {
        protected override void OnUpdate()
        {
            if (Input.KeyDown(Key.Escape)) cancel();
        }
    }
}
