/*
 * Holds the comeback awards; the list starts empty, which InActiveAwardController takes as none
 * due.
 */
namespace Plumora.Game.Settings;

// The comeback award.
public sealed partial class DefaultData
{
    public List<InActiveAward> inActiveAwards { get; set; } = [];

    public List<InActiveAward> GetInActiveAwards() => inActiveAwards;
}
