namespace Plumora.Platform;

/// <summary>Calls that wait for frames of game time without a node to hang them on.</summary>
public static class GameTime
{
    public static void After(App app, double seconds, Action then)
    {
        var frames = Math.Max(1, (int)Math.Ceiling(seconds * Time.FramesPerSecond));
        void Count()
        {
            if (--frames > 0)
                return;
            app.Stepped -= Count;
            Guard.Run(then);
        }

        app.Stepped += Count;
    }
}
