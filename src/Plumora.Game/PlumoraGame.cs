namespace Plumora.Game;

/// <summary>How a host makes and starts the game.</summary>
public static class PlumoraGame
{
    public const string Title = "Plumora";
    public const string FirstScene = "Language";

    /// <summary>The small pictures that any screen may need at once.</summary>
    private static readonly string[] CommonArt = ["Kit/", "Icons/", "Heroine/", "Pieces/", "Board/", "Effects/", "Boosters/", "Map/"];

    /// <summary>The code of the map's taps, of the level's popup and its level, of the settings, and of the screens around them.</summary>
    private static readonly string[] FirstTapped =
        ["Plumora.Game.Map", "Plumora.Game.Shell", "Plumora.Game.Level", "Plumora.Game.Board", "Plumora.Game.Settings"];

    /// <summary>Until then the game holds no state that a pause would have to save.</summary>
    public static bool HasStartedUp => Shared<InitScript>.Current is not null;

    /// <summary>A game with its services and an empty scene.</summary>
    public static App Create(AppOptions options, PlatformOptions platform)
    {
        var app = new App(options with { GameAssembly = typeof(PlumoraGame).Assembly });
        PlatformServices.Install(app, platform with { StoreListings = ProductCatalogue.Listings, PackageName = GameIDs.PackageName });
        AlertPresenter.Install();
        ServiceSheetPresenter.Install();
        return app;
    }

    /// <summary>
    /// Opens the progress first, so that a data folder that cannot hold it stops the game at once with one line instead of leaving
    /// it on the loading screen.
    /// </summary>
    public static void Start()
    {
        DatabaseManager.Initialize();
        Scene.Load(FirstScene);
    }

    /// <summary>For a host that draws: gets the common pictures ready while the player looks at the first screens.</summary>
    public static void PreloadArt()
    {
        foreach (var name in Sprite.ShippedNames.Where(name => CommonArt.Any(folder => name.StartsWith(folder, StringComparison.Ordinal))))
            Sprite.Load(name).Preload();
    }

    /// <summary>
    /// For a host that draws: compiles, while the player looks at the first screens, the code that the first taps run, those
    /// on a level and on the settings above all, so that a popup's first frame does not wait for it. A level's popup reads the
    /// level's text; reading one once makes ready the code that this runs for the text's values.
    /// </summary>
    public static Task PrepareCode()
    {
        var level = LevelSources.Shipped(1);
        return CodePreparation.Start(
            CodePreparation.In(typeof(Sprite).Assembly, "Plumora.Engine").Concat(CodePreparation.In(typeof(PlumoraGame).Assembly, FirstTapped)),
            () => LevelTextReader.Read(File.ReadAllText(level)));
    }
}
