/*
 * Sells one early spin of the prize wheel for gems. OnEnabled takes the price from the settings
 * and writes the texts, and the two buttons share isClosing, so the first press decides how the
 * popup goes. Buying either spends the gems and opens the wheel or leads a player short of gems to
 * the gem store; both happen around the hide animation, whose callback destroys the node.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Before the wheel is introduced, its map button offers one spin for gems.</summary>
public sealed class SpinWheelPopup : Component
{
    public const string Template = "Popups/SpinWheelPopUp";

    public int GemsToBuySpinWheel;
    private Label GemsCountText = null!;
    private Label msgText = null!;
    private bool isClosing;

    public void OnClickBuy()
    {
        // Without this, a second tap during the hide animation would spend the gems twice.
        if (isClosing) return;
        isClosing = true;
        Menu.Click();
        if (InitScript.Gems < GemsToBuySpinWheel)
        {
            PopupHideManager.HidePopupWithAnim(Node, () =>
            {
                SoundController.SharedController().PlaySwishSound();
                GemsStoreController.SharedController().OpenGemsStore();
                Node.Destroy();
            });
            return;
        }

        InitScript.Instance.SpendGems(GemsToBuySpinWheel);
        EventLogger.ResourceEventAsSink(GemsToBuySpinWheel, nameof(ResourceEventItemType.SpinWheel), "For Early Spin Wheel Purchasing");
        EventLogger.LogPrizeWheelEarlyOfferBuy("Prize Wheel Early Offer", Shared<LevelManager>.Current?.currentLevel ?? 0);
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            // Set before the wheel opens, so that the walk on the map finds the tutorial already
            // shown and does not introduce the wheel again.
            InitScript.Instance.SetSpinWheelTutorialPlayerPref();
            CheckFreeSpinStatus.OnMap?.CheckFreeSpinAvailibilty();
            var wheel = PopupManager.SharedManager().CreateLuckySpinPopup().Require<FortuneWheelManager>();
            if (!wheel._isFreeTurnAvailable) wheel.SpinWheelPurchaseSuccess();
            Node.Destroy();
        });
    }

    public void OnClickClose()
    {
        if (isClosing) return;
        isClosing = true;
        PopupHideManager.HidePopupWithAnim(Node, () => Node.Destroy());
    }

    protected override void OnEnabled()
    {
        GemsToBuySpinWheel = DefaultData.SharedData().PrizeWheelEarlyOfferGems;
        // Names the last level before the wheel's own: with LuckySpinActivatorLevel at 12 the text
        // ends in "11.".
        msgText.Text = $"{Localization.Get("SpinWheelPopup_MessageText")} {DefaultData.SharedData().LuckySpinActivatorLevel - 1}.";
        GemsCountText.Text = $"{GemsToBuySpinWheel}";
    }

    [Template(Template)]
    private static Node Build()
    {
        var offer = new SpinWheelPopup();
        var buy = Theme.PriceButton("BuyButton", "SpinWheelPopup_Buy", 0).OnClick(offer.OnClickBuy);
        // Kept so that OnEnabled can write the settings' price over the 0 the button is built
        // with.
        offer.GemsCountText = buy.FindDeep("Price")!.Require<Label>();
        return Theme.Popup("SpinWheelPopUp", "LuckySpin_Title",
                new Node("Wheel", Theme.Rays(360), Ui.Picture("Picture", "PrizeWheel/wheel").Sized(260),
                    Ui.Picture("Pointer", "PrizeWheel/pointer").Sized(46, 58).At(0, 124)).Sized(300, 290),
                Theme.Body("Message", null).KeepPart(out offer.msgText),
                buy)
            .WithClose((SpinWheelPopup popup) => popup.OnClickClose())
            .With(offer);
    }
}
