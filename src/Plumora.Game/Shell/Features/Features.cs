namespace Plumora.Game.Shell;

/// <summary>
/// The one door through which the core reaches the features around the board. Each call is guarded alone: a feature that
/// throws stops only what it was doing, and every feature after it still hears. A chain of steps goes on past a step that
/// throws, and a step that calls its next twice moves the chain on once.
/// </summary>
public sealed partial class Features : Component
{
    private const float SecondInterval = 1;

    private sealed class Statics
    {
        public List<Feature>? All;
    }

    /// <summary>Every feature, in the order in which they hear the core.</summary>
    internal static IReadOnlyList<Feature> All => App.State<Statics>().All ??= [.. FeatureList.Create()];

    /// <summary>The settings are ready: each feature reads its block, in the listed order.</summary>
    public static void SettingsReady() => Raise(static feature => feature.SettingsReady);

    /// <summary>The settings' values are in place.</summary>
    public static void SettingsRead() => Raise(static feature => feature.SettingsRead);

    /// <summary>The player's gems and lives are loaded in the play scene.</summary>
    public static void PlayerLoaded() => Raise(static feature => feature.PlayerLoaded);

    internal static IEnumerable<SettingsBlock> SettingsBlocks => All.SelectMany(static feature => feature.Settings);

    /// <summary>Builds the features' parts of the play scene at one stage, by their order.</summary>
    internal static void BuildScene(SceneStage stage, GameScene scene)
    {
        foreach (var part in All.SelectMany(static feature => feature.Scene).Where(part => part.Stage == stage).OrderBy(static part => part.Order))
            Guard.Run(part.Build, scene);
    }

    internal static IEnumerable<QueuedSlot> QueuedPopups => All.SelectMany(static feature => feature.QueuedPopups);

    /// <summary>The level holder starts: each feature adds its part to it, in list order.</summary>
    public static void LevelHolderStarts(Node holder)
    {
        foreach (var feature in All)
            Guard.Run(feature.LevelHolder, holder);
    }

    /// <summary>The features' checks on arriving at the map, by their order.</summary>
    public static void VisitChecks()
    {
        foreach (var check in All.Select(static feature => feature.VisitCheck).OfType<VisitCheck>().OrderBy(static check => check.Order))
            Guard.Run(check.Run);
    }

    /// <summary>
    /// Lets the features' popups that may hold the player on arriving at the map show one after the other, by their order, then
    /// calls <paramref name="done"/> with the places of the start-up popups that they took between them; a popup that answers
    /// twice counts once.
    /// </summary>
    internal static void VisitHolds(Action<int> done)
    {
        var taken = 0;
        Chain([.. All.Select(static feature => feature.VisitHold).OfType<VisitHold>().OrderBy(static hold => hold.Order)
            .Select(hold => (Action<Action>)(next =>
            {
                var answered = false;
                hold.Hold(places =>
                {
                    if (answered) return;
                    answered = true;
                    taken += places;
                    next();
                });
            }))], () => done(taken));
    }

    /// <summary>Brings the features' popups that stay above the visit's greetings to the front of <paramref name="canvas"/>, in list order.</summary>
    internal static void KeepOnTop(Node canvas)
    {
        foreach (var feature in All)
            Guard.Run(feature.OnTop, canvas);
    }

    internal static void LevelWon(WonLevel won)
    {
        foreach (var feature in All)
            Guard.Run(feature.LevelWon, won);
    }

    /// <summary>Makes each flight ready to fly, in list order.</summary>
    public static void PrepareFlights() => Raise(static feature => feature.Flight?.Prepare);

    /// <summary>Flies each feature's flight in its order, one after the other, then calls <paramref name="done"/>.</summary>
    public static void Flights(Action done) =>
        Chain([.. All.Select(static feature => feature.Flight).OfType<Flight>().OrderBy(static flight => flight.Order).Select(static flight => flight.Fly)], done);

    /// <summary>
    /// Takes the steps of one stop of the walk in their order; a step that takes over calls the next one itself. Before a step
    /// that shows in place of the walk's popup, <paramref name="givingWay"/> closes that popup.
    /// </summary>
    internal static void Walk(WalkStop stop, int level, Action done, Action? givingWay = null) =>
        Chain([.. All.SelectMany(static feature => feature.Walk).Where(step => step.Stop == stop).OrderBy(static step => step.Order)
            .Select(step => (Action<Action>)(next => Take(step, level, next, givingWay)))], done);

    private static void Take(WalkStep step, int level, Action next, Action? givingWay)
    {
        if (step.InPlaceOfPopup is { } inPlace)
        {
            if (!inPlace(level))
            {
                next();
                return;
            }

            if (givingWay is not null) givingWay();
        }

        if (!step.Take(level, next)) next();
    }

    /// <summary>The level-complete popup has opened.</summary>
    public static void WinPopupOpened() => Raise(static feature => feature.WinPopup?.Opened);

    /// <summary>The bars that features show on the level-complete popup, in list order, each with whether it shows on a win.</summary>
    internal static IReadOnlyList<(Node Bar, Func<bool> Shows)> WinPopupBars()
    {
        List<(Node, Func<bool>)> bars = [];
        foreach (var part in All.Select(static feature => feature.WinPopup).OfType<WinPopup>())
        {
            if (part.Bar is not { } build || Asked(build, null) is not { } bar) continue;
            var shows = part.ShowsBar;
            bars.Add((bar, () => shows is null || Asked(shows, false)));
        }

        return bars;
    }

    /// <summary>Whether a feature's award is due on the level-complete popup.</summary>
    public static bool WinPopupAwardDue() => All.Select(static feature => feature.WinPopup?.AwardDue).OfType<Func<bool>>()
        .Any(static due => Asked(due, false));

    /// <summary>The level-complete popup counts up its stars: each feature's show, which calls <paramref name="shown"/> when it ends.</summary>
    public static void WinPopupCelebrating(AnimationManager popup, Action shown)
    {
        foreach (var celebrate in All.Select(static feature => feature.WinPopup?.Celebrating).OfType<Action<AnimationManager, Action>>())
            Guard.Run(celebrate, popup, shown);
    }

    /// <summary>Whether a feature has the level-complete popup offer another try.</summary>
    public static bool WinPopupTryAgainDue() => All.Select(static feature => feature.WinPopup?.TryAgainDue).OfType<Func<bool>>()
        .Any(static due => Asked(due, false));

    /// <summary>The features' steps once the stars of the level-complete popup have been shown.</summary>
    public static void AfterStars(AnimationManager popup, Action done) =>
        Chain([.. All.Select(static feature => feature.WinPopup?.AfterStars).OfType<Action<AnimationManager, Action>>()
            .Select(step => (Action<Action>)(next => step(popup, next)))], done);

    public static void LostPopupOpened(Node popup)
    {
        foreach (var feature in All)
            Guard.Run(feature.LostPopup?.Opened, popup);
    }

    /// <summary>The stars that a won level's try-again keeps pending, as each feature has its say in turn.</summary>
    public static int TryAgainStars(int stars)
    {
        foreach (var say in All.Select(static feature => feature.LostPopup?.TryAgainStars).OfType<Func<int, int>>())
            stars = Asked(() => say(stars), stars);
        return stars;
    }

    /// <summary>The second try of a won level was lost, and the player goes back to the map.</summary>
    public static void TryAgainLost() => Raise(static feature => feature.LostPopup?.TryAgainLost);

    private static IEnumerable<LivesOffer> LivesOffers => All.Select(static feature => feature.LostPopup?.Lives).OfType<LivesOffer>();

    /// <summary>Whether a feature's offer of lives has fallen due; cheap enough to be watched every frame.</summary>
    public static bool LivesOfferFallsDue() => LivesOffers.Any(static offer => Asked(offer.FallsDue, false));

    /// <summary>Whether pressing on with no life left brings a feature's offer of lives.</summary>
    public static bool LivesOfferDue() => LivesOffers.Any(static offer => Asked(offer.Due, false));

    /// <summary>Shows the first feature's offer of lives that is ready, which calls <paramref name="next"/> when the player may go on.</summary>
    public static void OfferLives(Action next)
    {
        foreach (var offer in LivesOffers)
            if (Asked(() => offer.Show(next), false)) return;
    }

    /// <summary>The features' hints on one popup that launches a level, in list order.</summary>
    internal static IReadOnlyList<LaunchHint> LaunchHints(AnimationManager popup) =>
        [.. All.Select(static feature => feature.LevelLaunch?.Hint).OfType<Func<AnimationManager, LaunchHint>>()
            .Select(hint => Asked<LaunchHint?>(() => hint(popup), null)).OfType<LaunchHint>()];

    /// <summary>The features' marks on the arch of stars of the popup that launches a level, in list order.</summary>
    internal static IReadOnlyList<Node> LaunchStarMarks() => Marks(All.Select(static feature => feature.LevelLaunch?.StarMarks));

    /// <summary>The notice of the first feature, in list order, that refuses the level to be played; null when none does.</summary>
    internal static Action? LaunchRefusal(int level) =>
        All.Select(static feature => feature.LevelLaunch?.Refusal).OfType<Func<int, Action?>>().Select(refusal => Asked(() => refusal(level), null))
            .FirstOrDefault(static notice => notice is not null);

    /// <summary>Whether a feature has the launch of a level settle which level is played and ask for refusals.</summary>
    public static bool LaunchAsks() =>
        All.Select(static feature => feature.LevelLaunch?.Asks).OfType<Func<bool>>().Any(static asks => Asked(asks, false));

    internal static IEnumerable<SideButton> Buttons => All.Select(static feature => feature.Button).OfType<SideButton>();

    /// <summary>Lets the feature whose button stands at <paramref name="place"/> show or hide it again.</summary>
    internal static void RefreshButton(Enum place, Node button)
    {
        foreach (var side in Buttons.Where(side => side.Place.Equals(place)))
            Guard.Run(side.Refresh, button);
    }

    /// <summary>Lets the feature whose button stands at <paramref name="place"/> answer a press of it.</summary>
    internal static void PressButton(Enum place)
    {
        foreach (var side in Buttons.Where(side => side.Place.Equals(place)))
            Guard.Run(side.Pressed);
    }

    public static void MapShown() => Raise(static feature => feature.MapShown);

    /// <summary>The map comes back (true) or goes for a level's board (false).</summary>
    public static void MapEnabled(bool enabled)
    {
        foreach (var feature in All)
            Guard.Run(feature.MapEnabled, enabled);
    }

    internal static IEnumerable<MapIcon> MapIcons => All.SelectMany(static feature => feature.MapIcons);

    /// <summary>Each feature's mark for a new level node, in list order, with how it shows again.</summary>
    internal static List<(Node Mark, Action<MapLevel, Node>? Show)> LevelMarks()
    {
        List<(Node, Action<MapLevel, Node>?)> marks = [];
        foreach (var node in LevelNodes)
        {
            if (node.Mark is { } make && Asked<Node?>(make, null) is { } mark) marks.Add((mark, node.ShowMark));
        }

        return marks;
    }

    /// <summary>Lets the features, in list order, take over the tap on a level node; true when one did.</summary>
    internal static bool LevelTapped(MapLevel level) =>
        LevelNodes.Select(static node => node.Tapped).OfType<Func<MapLevel, bool>>().Any(tapped => Asked(() => tapped(level), false));

    /// <summary>Whether a feature says that its panel on the popups' canvas leaves the map open to taps.</summary>
    internal static bool LeavesMapOpen(Node panel) =>
        LevelNodes.Select(static node => node.LeavesMapOpen).OfType<Func<Node, bool>>().Any(leaves => Asked(() => leaves(panel), false));

    /// <summary>The features' parts at the end of a finished map's celebration, in list order, each made as its turn comes.</summary>
    internal static IEnumerable<Routine> MapCompleted() =>
        All.Select(static feature => feature.MapCompleted).OfType<Func<Routine?>>().Select(static part => Asked(part, null)).OfType<Routine>();

    private static IEnumerable<LevelNode> LevelNodes => All.Select(static feature => feature.LevelNode).OfType<LevelNode>();

    public static void Purchased(bool success, string productId)
    {
        foreach (var feature in All)
            Guard.Run(feature.Purchased, success, productId);
    }

    public static void GemsBought() => Raise(static feature => feature.GemsBought);

    internal static IEnumerable<ProductListing> Products => All.SelectMany(static feature => feature.Products);

    public static void DoublersStart() => Raise(static feature => feature.DoublersStart);

    public static void StarterPackBought() => Raise(static feature => feature.StarterPackBought);

    /// <summary>Whether a feature has a screen up that the thanks for a purchase wait for.</summary>
    public static bool HoldThanks() =>
        All.Select(static feature => feature.HoldsThanks).OfType<Func<bool>>().Any(static holds => Asked(holds, false));

    /// <summary>What the features add to the loading scene, in list order.</summary>
    internal static IReadOnlyList<Node> LoadingSceneParts() =>
        [.. All.Select(static feature => feature.LoadingScene).OfType<Func<Node>>().Select(static make => Asked<Node?>(make, null)).OfType<Node>()];

    /// <summary>The loading scene starts the outside services.</summary>
    public static void LoadingStarted() => Raise(static feature => feature.LoadingStarted);

    internal static IGemStore? GemStore => All.Select(static feature => feature.GemStore).OfType<IGemStore>().FirstOrDefault();

    internal static IAdverts? Adverts => All.Select(static feature => feature.Adverts).OfType<IAdverts>().FirstOrDefault();
    /// <summary>The free gem spin, made by the feature that gives it, or null.</summary>
    internal static Node? GemSpin() =>
        All.Select(static feature => feature.GemSpin).OfType<Func<Node>>().Select(static make => Asked<Node?>(make, null)).FirstOrDefault();

    internal static Action? LivesShop => All.Select(static feature => feature.LivesShop).OfType<Action>().FirstOrDefault();

    /// <summary>Takes the features' steps at one stop of a sign-in, by their order, given the level the player is to play next.</summary>
    internal static void SignIn(SignInStop stop, int level)
    {
        foreach (var step in All.SelectMany(static feature => feature.SignIn).Where(step => step.Stop == stop).OrderBy(static step => step.Order))
            Guard.Run(step.Take, level);
    }

    /// <summary>The names of the running events, joined in list order, or "None".</summary>
    public static string RunningEvents() => string.Join(" , ", All.Select(static feature => feature.RunningEvent)
        .OfType<Func<string?>>().Select(static name => Asked(name, null)).OfType<string>().DefaultIfEmpty("None"));

    /// <summary>The feature's own row of the live events list that a row of the settings' name stands for, or null.</summary>
    internal static EventRow? EventRowOf(string? settingsName) => All.Select(static feature => feature.EventRow).OfType<EventRow>()
        .FirstOrDefault(row => row.Name == settingsName);

    /// <summary>Testers have won every level up to <paramref name="level"/> at once.</summary>
    internal static void LevelsUnlocked(int level)
    {
        foreach (var feature in All)
            Guard.Run(feature.LevelsUnlocked, level);
    }

    /// <summary>The tools of one testers' panel, by their order.</summary>
    internal static IEnumerable<TestingTool> Tools(ToolPanel panel) =>
        All.SelectMany(static feature => feature.Tools).Where(tool => tool.Panel == panel).OrderBy(static tool => tool.Order);

    protected override void OnCreated()
    {
        Shared<Features>.Replace(this);
        if (!DefaultData.SharedData().IsDownloadCallbackCalled())
            DefaultData.OnDefaultDataDownloadingCompleted += OnSettingsRead;
    }

    protected override void OnDestroyed() => DefaultData.OnDefaultDataDownloadingCompleted -= OnSettingsRead;

    protected override void OnFirstFrame() => Every(SecondInterval, SecondInterval, static () => Raise(static feature => feature.Second));

    protected override void OnPause(bool paused)
    {
        foreach (var feature in All)
            Guard.Run(feature.Paused, paused);
    }

    protected override void OnQuit() => Raise(static feature => feature.Quit);

    private static void OnSettingsRead(bool _)
    {
        DefaultData.OnDefaultDataDownloadingCompleted -= OnSettingsRead;
        SettingsRead();
    }

    private static void Raise(Func<Feature, Action?> hook)
    {
        foreach (var feature in All)
            Guard.Run(hook(feature));
    }
}
