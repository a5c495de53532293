/*
 * Forwards two prize wheel events to Send: the early offer goes through Social with offer name and
 * level, the doubler through Everywhere with its type.
 */
namespace Plumora.Game.Online;

// The analytics of the prize wheel.
public static partial class EventLogger
{
    public static void LogPrizeWheelEarlyOfferBuy(string offerName, int lvlNumber) =>
        Send.Social("fb_Prize_Wheel_Early_Offer", ("fb_offer_name", offerName), ("fb_level_number", lvlNumber));

    public static void PrizeWheelDoublerPurchasedEvent(string purchasedType) =>
        Send.Everywhere("Prize_Wheel_Doubler_Purchased", ("Purchased_Type", purchasedType));
}
