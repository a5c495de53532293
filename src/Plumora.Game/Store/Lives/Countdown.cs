namespace Plumora.Game.Store;

/// <summary>Writes seconds as a clock reading.</summary>
public static class Countdown
{
    /// <summary>"01:06:40"; the hours grow past two digits when they must.</summary>
    public static string Long(int seconds) => $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";

    /// <summary>As <see cref="Long"/>, but "59:59" under an hour.</summary>
    public static string Short(int seconds) => seconds >= 3600 ? Long(seconds) : $"{seconds / 60:00}:{seconds % 60:00}";
}
