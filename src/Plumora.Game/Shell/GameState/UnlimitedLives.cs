namespace Plumora.Game.Shell;

/// <summary>
/// Whether the player's lives are unlimited now, and for how long: while they are, no life is spent and the lives read five.
/// The hours are granted and counted down by the unlimited-lives badge of the gift-box manager, which says here what it shows;
/// the lives, the top bar and whatever else must know read it here.
/// </summary>
public static class UnlimitedLives
{
    private sealed class Statics
    {
        public bool IsRunning;
        public string Clock = "";
    }

    /// <summary>From the moment the badge comes up until the hours are over.</summary>
    public static bool IsRunning => App.State<Statics>().IsRunning;

    /// <summary>The time left, as the badge shows it.</summary>
    public static string Clock => App.State<Statics>().Clock;

    /// <summary>The badge has come up or gone; a new play scene starts with it gone.</summary>
    internal static void Show(bool running)
    {
        var state = App.State<Statics>();
        state.IsRunning = running;
        if (!running) state.Clock = "";
    }

    /// <summary>The badge has counted down to this.</summary>
    internal static void Count(string clock) => App.State<Statics>().Clock = clock;
}
