/*
 * Reports a broken safe in one Send chain, giving the same gem and view counts to product, social
 * and design events.
 */
namespace Plumora.Game.Online;

// The analytics of the gem safe.
public static partial class EventLogger
{
    public static void BreakTheSafeEvent(int gems, int openedCount) => Send
        .Product("Safe_Broken", ("Gems ", gems), ("Safe_View_Count", openedCount))
        .Social("Safe_Broken", ("Gems", gems), ("Safe_View_Count", openedCount))
        .Design($"Safe Broken - GemsCount {gems} and Safe_View_Count {openedCount}");
}
