namespace Plumora.Game.Store;

/// <summary>Reads the lives' blocks of the settings.</summary>
internal static class LivesSettings
{
    public static IReadOnlyList<SettingsBlock> Blocks =>
    [
        new("HeartsNotification", static (d, v) => d.heartsFullMsg = v.Text),
        new("SingleHeartsNotification", static (d, v) => d.singleHeartFulMsg = v.Text),
        new("LifeRestoreDuration", ReadLifeTimer),
        new("UnlimitedLivesOfferMessage", static (d, v) => d.unlimitedLivesPopupText = v.Text),
    ];

    public static void ReadLifeTimer(DefaultData data, Setting block)
    {
        // The lives timer counts the period down in whole seconds; a period that it cannot hold would stop the lives for good.
        int hours = Part("hours", data.LivesTimerHours, int.MaxValue / 3600);
        int minutes = Part("minutes", data.LivesTimerMinutes, int.MaxValue / 60);
        int seconds = Part("seconds", data.LivesTimerSeconds, int.MaxValue);
        if ((hours * 3600L) + (minutes * 60L) + seconds > int.MaxValue)
            throw block.Fault($"adds up to more than {int.MaxValue} seconds");

        (data.LivesTimerHours, data.LivesTimerMinutes, data.LivesTimerSeconds) = (hours, minutes, seconds);

        int Part(string key, int current, int most) => block[key].Optional?.Int switch
        {
            null => current,
            >= 0 and var value when value <= most => value,
            _ => throw block[key].Fault($"must be 0 to {most}"),
        };
    }
}
