namespace Plumora.Game;

/// <summary>How a host makes and starts the game.</summary>
public static class PlumoraGame
{
    public const string Title = "Plumora";
    public const string FirstScene = "Language";

    /// <summary>A game with its services and an empty scene.</summary>
    public static App Create(AppOptions options, PlatformOptions platform)
    {
        var app = new App(options with { GameAssembly = typeof(PlumoraGame).Assembly });
        PlatformServices.Install(app, platform);
        return app;
    }

    public static void Start() => Scene.Load(FirstScene);
}
