using System.Globalization;

namespace Plumora.Game.Store;

/// <summary>The offer of unlimited lives for gems when the last life is gone.</summary>
public sealed record SpecialOfferUnlimitedLivesInfo(
    int gemsCount = 10,
    string? descriptionText = "You ran out of lives!\n<color=#ffff00ff>Get #hr hour unlimited lives now.</color>",
    int durationInHour = 1)
{
    /// <summary>Puts the offer's hours into its translated description, which may mark them in either of two ways.</summary>
    public string? FillInHours(string? description)
    {
        string hours = durationInHour.ToString(CultureInfo.InvariantCulture);
        return description?.Replace("#hr", hours).Replace("{placeholder}", hours);
    }
}
