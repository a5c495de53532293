/*
 * Sells one fixed pack of a bar booster for gems. Open creates the popup from its template and
 * fills it from the booster's data; Buy then either leads to the gem store or takes the gems, adds
 * the boosters and closes. Closing also resumes a paused level.
 */
namespace Plumora.Game.Level;

/// <summary>Sells three of a booster of the bar.</summary>
public sealed class BoosterPurchasePopup : Component
{
    /// <summary>
    /// Used for the label, the award and the log, so the "x3" on the picture always matches what is
    /// given.
    /// </summary>
    private const int awardVal = 3;

    private Label boosterDescriptionText = null!, priceText = null!;
    private Image boosterImage = null!;
    private BoosterUnlockData booster = null!;

    public static void Open(BoosterUnlockData booster)
    {
        var popups = PopupManager.SharedManager();
        var popup = popups.CreatePrefab(nameof(BoosterPurchasePopup), popups.canvasGlobalTransform).Require<BoosterPurchasePopup>();
        // Set before the player can press Buy, since OnBuyPressed takes the type and price from
        // it.
        popup.booster = booster;
        popup.Node.FindDeep("Ribbon/Title")!.Require<Label>().Text = Localization.Get(booster.boosterTitle) ?? "";
        popup.boosterDescriptionText.Text = Localization.Get(booster.boosterDescription) ?? "";
        popup.priceText.Text = $"{booster.purchasePrice}";
        popup.boosterImage.Sprite = booster.boosterSprite;
    }

    [Template("Popups/BoosterPurchasePopup")]
    private static Node Build()
    {
        var popup = new BoosterPurchasePopup();
        var buy = Theme.PriceButton("Buy", "Booster_Buy", 0).OnClick(popup.OnBuyPressed);
        popup.priceText = buy.FindDeep("Price")!.Require<Label>();
        return Theme.Popup(nameof(BoosterPurchasePopup), "",
                BoosterShowcase.Build(210, out popup.boosterImage).With(Theme.Number("Count", $"x{awardVal}", 64).At(116, -76)),
                Theme.Body("Description", null).KeepPart(out popup.boosterDescriptionText),
                buy,
                GemBalance.Build())
            .WithClose((BoosterPurchasePopup purchase) => purchase.OnClosePressed())
            .With(popup);
    }

    private void OnBuyPressed()
    {
        var (type, price) = (booster.boostType, booster.purchasePrice);
        // Having exactly the price is enough: with a price of 10, 10 gems buy and 9 open the
        // store. In that case this popup stays open, so the player can try again afterwards.
        if (InitScript.Gems < price)
        {
            Features.GemStore?.Open("booster purchase");
            return;
        }

        InitScript.Instance.SpendGems(price);
        EventLogger.ResourceEventAsSink(price, nameof(ResourceEventItemType.Boosts), $"{type}");
        InitScript.Instance.AddBoost(type, price, awardVal);
        EventLogger.LogBoostersPurchaseEvent(LevelManager.THIS.currentLevel, $"{type}", price, awardVal);
        OnClosePressed();
    }

    /// <summary>
    /// Resumes only from Pause, because the popup can also be opened from the refill list, where no
    /// level need be paused. The node is destroyed in the callback so that it lasts through the
    /// hiding animation.
    /// </summary>
    private void OnClosePressed() => PopupHideManager.HidePopupWithAnim(Node, () =>
    {
        if (LevelManager.THIS.gameStatus == GameState.Pause)
            LevelManager.THIS.ResumeGame();
        Node.Destroy();
    });
}
