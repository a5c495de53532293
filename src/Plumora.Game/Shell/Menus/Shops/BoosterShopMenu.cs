/*
 * Sells boosts for gems. A balance below the price leads to the gem store without closing this
 * popup; one that just covers it is spent, the boosts are added and the popup closes.
 */
namespace Plumora.Game.Shell;

/// <summary>The buy button of "BoostShop".</summary>
internal sealed class BoosterShopMenu : Menu
{
    public void Buy(BoostType type, int price, int count)
    {
        SoundBase.Instance.Play(SoundBase.Instance.click);
        if (InitScript.Gems < price)
        {
            ShopDoors.OpenGems();
            return;
        }

        InitScript.Instance.SpendGems(price);
        EventLogger.ResourceEventAsSink(price, nameof(ResourceEventItemType.Boosts), type.ToString());
        InitScript.Instance.AddBoost(type, price, count);
        EventLogger.LogBoostersPurchaseEvent(Game.currentLevel, type.ToString(), price, count);
        Close();
    }
}
