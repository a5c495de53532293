/*
 * Reports a comeback award to analytics, with its prizes as name and value pairs, except that the
 * design event carries the name alone.
 */
using System.Globalization;

namespace Plumora.Game.Online;

// The analytics of the comeback award.
public static partial class EventLogger
{
    public static void LogInactiveDaysGemsEvent(float days, IEnumerable<InActiveAwardType> awardTypes)
    {
        // The invariant culture keeps the name the same on every device: 1.5 days gives
        // fb_inactive_1.5_prize, never a comma.
        var name = string.Create(CultureInfo.InvariantCulture, $"fb_inactive_{days}_prize");
        (string, object)[] prizes = [.. awardTypes.Select(award => (award.awardBoosterType.ToString(), (object)award.awardValue))];
        Send.Social(name, prizes).Design(name).Product(name, prizes);
    }
}
