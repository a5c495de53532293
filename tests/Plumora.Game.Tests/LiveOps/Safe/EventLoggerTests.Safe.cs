/*
 * Expects one broken safe to be reported in three exact spellings, down to the uneven spaces
 * around the equals signs.
 */
namespace Plumora.Game.Tests.Online;

public sealed partial class EventLoggerTests
{
    [FeaturePart]
    private static DashboardEvent SafeBroken => new(static () => EventLogger.BreakTheSafeEvent(gems: 40, openedCount: 3),
    [
        "product Safe_Broken {Gems =40, Safe_View_Count=3}",
        "social Safe_Broken {Gems=40, Safe_View_Count=3}",
        "design Safe Broken - GemsCount 40 and Safe_View_Count 3",
    ]);
}
