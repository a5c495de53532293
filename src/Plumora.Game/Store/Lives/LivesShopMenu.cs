/*
 * Carries out the shop's refill and video buttons; a refill is paid and granted before the shop
 * closes, while too few gems open the gem store and leave the shop open.
 */
namespace Plumora.Game.Store;

/// <summary>The buttons of "LiveShop".</summary>
internal sealed class LivesShopMenu : Menu
{
    protected override bool IsDestroyedOnClose => true;

    public void Refill(Node button)
    {
        SoundBase.Instance.Play(SoundBase.Instance.click);
        // The price comes from the LifeShop above the button, so the button must sit inside that
        // popup.
        var cost = button.FindAbove<LifeShop>()!.CostOfRefill;
        if (InitScript.Gems < cost)
        {
            Features.GemStore?.Open("lives shop");
            return;
        }

        InitScript.Instance.SpendGems(cost);
        InitScript.Instance.RestoreLifes();
        EventLogger.LogRefillLivesEvent(cost);
        EventLogger.ResourceEventAsSink(cost, nameof(ResourceEventItemType.Lives), "Lives Rifill");
        Close();
    }

    public override void OfferVideo()
    {
        InitScript.Instance.currentReward = RewardedAdsType.GetLifes;
        Node.Get<LifeShop>()?.OnVideoPressed();
    }

    protected override void ClosedInHunt()
    {
        Guard.Run(ShopDoors.SideMap.Animate, true);
        base.ClosedInHunt();
    }
}
