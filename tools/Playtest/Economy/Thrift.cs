namespace Plumora.Playtest;

/// <summary>
/// A player who never pays, from the first start of the game to a level, on the game's own clock. Between the screens the
/// <see cref="Wayfinder"/> leads on, and it never presses a button that buys. What costs nothing but time this player takes:
/// every advert that pays (extra moves, a life, the gem store's free gems), every prize and bonus. Gems earned go to a
/// continue when a play is lost, and a booster in stock goes into a level lost twice before. Out of lives, the player first
/// asks for a life for a video, then leaves the game until a life is back, and starts it again.
/// </summary>
internal sealed class Thrift : IDisposable
{
    /// <summary>After so long a player puts the game away for a <see cref="Break"/>, and the night away.</summary>
    private static readonly TimeSpan Session = TimeSpan.FromMinutes(45);

    private static readonly TimeSpan Break = TimeSpan.FromHours(3.25);

    private const int Bedtime = 23, Rising = 8;

    private const double MostCarelessness = 0.9;

    private const string FreeGems = "FreeGemsVideo";

    /// <summary>More than the hourly limit of videos, which stops the row.</summary>
    private const int MostVideosAtOnce = 5;

    private static readonly string[] PrizePopups = ["DailyBonusPopup", "SpecialVideoBonusPopup"];

    private static readonly TimeSpan PatienceForAClaim = TimeSpan.FromSeconds(15);

    private static readonly TimeSpan Hop = TimeSpan.FromMinutes(1);

    /// <summary>Far more than any wait should be; a wait as long as this is reported as such, not waited out.</summary>
    private static readonly TimeSpan LongestWaitTried = TimeSpan.FromDays(3);

    private static readonly TimeSpan LongestLevel = TimeSpan.FromDays(7);

    private static readonly BoostType[] InLevelBoosters = [.. BoosterCatalogue.InLevel.Select(booster => booster.boostType)];

    private readonly Player player;
    private readonly Random chance;
    private readonly Wayfinder way;
    private readonly int lastLevel;
    private DateTimeOffset sittingBegan;
    private bool isInPlay, hasContinued, hasBoosted, hasSoughtGems;
    private Band? played;
    private int lossesOfThisLevel;
    private int sessions = 1;
    private (Node? Popup, DateTimeOffset Since) waitedFor;

    public Thrift(int seed, int lastLevel, bool hasAdverts = true)
    {
        (this.lastLevel, HasAdverts) = (lastLevel, hasAdverts);
        chance = Chance.From(seed);

        // Each seed starts at another hour of the week, so the timed events fall differently along the way.
        var start = new PlayerOptions().StartTime.AddHours(chance.Next(7 * 24));
        player = Player.Start(new PlayerOptions { Seed = seed, StartTime = start }, WatchAdverts);
        NeverPay();
        sittingBegan = start;
        Carelessness = Math.Round(chance.NextDouble() * MostCarelessness, 2);
        way = new Wayfinder(player, chance) { Carelessness = Carelessness };
        Books = new EconomyBooks(player, () => Target);
    }

    public EconomyBooks Books { get; }

    /// <summary>The gems stored at the end.</summary>
    public int GemsLeft { get; private set; }

    /// <summary>The boosters of every kind in stock at the end.</summary>
    public int BoostersLeft { get; private set; }

    /// <summary>The share of moves made at random, which sets how well this player plays.</summary>
    public double Carelessness { get; }

    public string? Fault { get; private set; }

    /// <summary>The level that the player is after: the one after the highest won.</summary>
    private int Target => PlumoraGame.HasStartedUp ? Math.Min(LevelsMap.GetMaximumUnlockedLevel() + 1, lastLevel) : 1;

    private DateTimeOffset Now => player.Clock.GetUtcNow();

    public Thrift Play()
    {
        try
        {
            for (var level = 1; level <= lastLevel; level++)
                Win(level);
        }
        catch (PlayException fault)
        {
            Fault = $"stopped at level {Target}: {fault.Message}";
        }

        if (player.IsRunning)
        {
            player.App.MakeCurrent();
            GemsLeft = Prefs.GetInt(InitScript.GemsKey);
            BoostersLeft = BoosterCatalogue.All.Sum(type => InitScript.GetBoostCount(type));
        }

        return this;
    }

    /// <summary>Without adverts (none filled, or no network for them) only the clock brings lives back.</summary>
    public bool HasAdverts { get; }

    /// <summary>Where each play, win, loss and start is told, if anywhere.</summary>
    public TextWriter? Diary { get; init; }

    public void Dispose() => player.Dispose();

    private void Trace(string what) => Diary?.WriteLine($"seed {player.Options.Seed} {Now:ddd HH:mm}: {what}");

    private void Win(int level)
    {
        var (band, start) = (Books.BandOf(level), Now);
        lossesOfThisLevel = 0;
        while (!(PlumoraGame.HasStartedUp && LevelsMap.GetStars(level) > 0))
        {
            if (Now - start > LongestLevel)
                throw new PlayException($"{LongestLevel.TotalDays} days did not bring a win.");
            Step();
        }

        // The win that ends the career has no next step to count it.
        Count();
        band.Span += Now - start;
        if (Now - start > band.Slowest.Span)
            band.Slowest = (level, Now - start);
        band.Sessions = sessions;
    }

    private void Step()
    {
        if (!PlumoraGame.HasStartedUp)
        {
            way.Step();
            return;
        }

        Count();
        if (Now - sittingBegan > Session && player.IsMapFree())
            TakeABreak();
        else if (player.Lives == 0 && player.IsMapFree())
            WaitForALife();
        else if (!TakeWhatIsFree() && !Continue() && !Boost())
            way.Step();
    }

    /// <summary>Tells a new play from a play that goes on, and a win from a loss.</summary>
    private void Count()
    {
        var level = player.Level;
        if (!isInPlay && level.TakesMoves && level.gameStatus == GameState.Playing)
        {
            (isInPlay, hasContinued, hasBoosted, hasSoughtGems, played) = (true, false, false, false, Books.Current);
            played.Plays++;
            Trace($"play {level.currentLevel}");
            Books.HasPlayed = true;
        }
        else if (isInPlay && level.gameStatus is GameState.Win or GameState.PreWinAnimations)
        {
            isInPlay = false;
            played!.Wins++;
            Trace($"win, gems {player.Gems}");
        }
        else if (isInPlay && (level.gameStatus is GameState.GameOver or GameState.Map || player.Sees("MenuFailed")))
        {
            isInPlay = false;
            lossesOfThisLevel++;
            var isUnlimited = InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable;
            if (!isUnlimited)
                played!.LivesLost++;
            Trace($"loss, lives {player.Lives}{(isUnlimited ? " and unlimited" : "")}, gems {player.Gems}");
        }
    }

    /// <summary>Prizes are claimed and adverts that pay are watched, wherever they are offered.</summary>
    private bool TakeWhatIsFree()
    {
        if ((ButtonCalled("Claim") ?? ButtonCalled("Watch") ?? ButtonCalled("Play", within: player.Find("SpecialVideoBonusPopup"))) is { } take)
        {
            player.Tap(take).Wait(1);
            DismissAlert();
            return true;
        }

        // A popup of prizes may be closed before its claim button comes; a player who wants them waits for it.
        var prizes = PrizePopups.Select(player.Find).FirstOrDefault(popup => popup is not null);
        if (prizes is null || prizes != waitedFor.Popup)
            waitedFor = (prizes, Now);
        if (prizes is null || Now - waitedFor.Since > PatienceForAClaim)
            return false;

        player.Wait(0.25);
        return true;
    }

    /// <summary>
    /// Gems that were earned buy one continue of a lost play. When they are too few, the button opens the gem store, where the
    /// player watches its free-gems videos first.
    /// </summary>
    private bool Continue()
    {
        if (hasContinued || player.Level.gameStatus != GameState.PreFailed || player.Find("PreFailed") is not { } offer
            || ButtonCalled("Buy", within: offer) is not { } buy
            || !int.TryParse(buy.FindDeep("PriceText")?.Find<Label>()?.Text, out var price))
            return false;

        if (price > player.Gems)
        {
            if (hasSoughtGems)
                return false;
            hasSoughtGems = true;
            player.Tap(buy).Wait(1.5);
            WatchFreeGems();
            CloseShop();
            return true;
        }

        hasContinued = true;
        (played ?? Books.Current).Continues++;
        player.Tap(buy).Wait(1);
        return true;
    }

    /// <summary>A booster in stock is kept for a level that has been lost twice.</summary>
    private bool Boost()
    {
        var level = player.Level;
        if (hasBoosted || lossesOfThisLevel < 2 || !level.TakesMoves || level.ActivatedBoost.type != BoostType.None)
            return false;

        hasBoosted = true;
        foreach (var booster in InLevelBoosters.Where(booster => player.Stock(booster) > 0).OrderBy(_ => chance.Next()))
        {
            if (player.Find($"BoosterBar/{booster}") is { } button && player.CanTap(button))
            {
                player.Tap(button).Wait(0.5);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Out of lives: a video for a life if the shop has one, and the gem store's free gems while at it. Otherwise the player
    /// leaves until the next life is back, counted on the game's clock, and starts the game again.
    /// </summary>
    private void WaitForALife()
    {
        Books.Current.Outs++;

        // The life first: the free gems' videos end at their limit in an offer to buy more, which covers the top bar.
        VisitShop("TopBar/Lives", "Watch");
        VisitShop("TopBar/Gems", FreeGems);
        if (player.Lives > 0)
        {
            Trace("a video brought the lives back");
            return;
        }

        var start = Now;
        while (player.Lives == 0 && Now - start < LongestWaitTried)
            player.StayAway(Hop);
        Books.Current.Wait(Now - start);
        Trace($"waited {(Now - start).TotalMinutes:0} min for a life");
        Relaunch();
    }

    private void VisitShop(string opener, string offer)
    {
        // A popup held back behind the shop just closed comes a moment after it; the player taps once the map stays free.
        if (!player.TryWaitUntil(player.IsMapFree, 5) || !player.Wait(1).IsMapFree()
            || player.Find(opener) is not { } open || !player.CanTap(open))
            return;

        player.Tap(open).Wait(1.5);
        if (offer == FreeGems)
            WatchFreeGems();
        else if (ButtonCalled(offer) is { } video)
            player.Tap(video).Wait(2);
        DismissAlert();
        CloseShop();
    }

    /// <summary>As many of the gem store's free videos as its limits allow, which an alert tells when they are reached.</summary>
    private void WatchFreeGems()
    {
        for (var video = 0; video < MostVideosAtOnce && ButtonCalled(FreeGems) is { } button; video++)
        {
            player.Tap(button).Wait(2);
            if (DismissAlert())
                break;
        }
    }

    private void CloseShop()
    {
        for (var tries = 0; tries < 3 && (ButtonCalled("CloseButton") ?? ButtonCalled("CloseBtn") ?? ButtonCalled("Close")) is { } close; tries++)
            player.Tap(close).Wait(1);
    }

    /// <summary>Answers an alert with its last button: the only one of a notice, the "no" of a question.</summary>
    private bool DismissAlert()
    {
        if (player.Find("Alert") is not { } alert
            || player.ReachableButtons().LastOrDefault(button => button.IsWithin(alert)) is not { } answer)
            return false;
        player.Tap(answer).Wait(0.5);
        return true;
    }

    private Node? ButtonCalled(string name) => ButtonCalled(name, Scene.Root);

    private Node? ButtonCalled(string name, Node? within) => within is null ? null
        : player.ReachableButtons().Find(button => button.Name == name && button.IsWithin(within));

    /// <summary>A few hours away, or the night; the clock goes on, and the game is opened again.</summary>
    private void TakeABreak()
    {
        var back = Now + Break;
        if (back.Hour >= Bedtime || back.Hour < Rising || back.Date > Now.Date)
            back = new DateTimeOffset(Now.Date.AddDays(Now.Hour >= Rising ? 1 : 0).AddHours(Rising), TimeSpan.Zero);
        player.Quit().JumpClock(back - Now);
        Relaunch();
        (sittingBegan, sessions) = (Now, sessions + 1);
    }

    /// <summary>The player closes the game and opens it again, as after a night or a notification.</summary>
    private void Relaunch()
    {
        isInPlay = false;
        if (player.IsRunning)
            player.Quit();
        player.Launch(WatchAdverts).WaitForGame();
        NeverPay();
        Trace($"started again, daily bonus day {DailyBonusController.GetBonusDay()} due {Prefs.GetString(DailyBonusController.nextDailyBonusKey)}");
        Books.Forget();
    }

    /// <summary>
    /// Adverts are watched to their end without a window, or never filled. No paid survey is ever on offer: one answered lifts the
    /// video limits for a day, which makes the free gems as many as the player has time for. Both are set before the first scene,
    /// as the networks ask for their first adverts while the game starts.
    /// </summary>
    private void WatchAdverts()
    {
        var surveys = App.Service<LocalSurveys>();
        (surveys.NoSurvey, surveys.Outcome, surveys.AsksThePlayer) = (true, ServiceOutcome.Cancelled, false);
        foreach (var network in (LocalAdNetwork[])[App.Service<LocalVessaAds>(), App.Service<LocalCachedAds>()])
            (network.Outcome, network.AsksThePlayer, network.NoFill) = (ServiceOutcome.Succeeded, false, !HasAdverts);
    }

    /// <summary>
    /// Every purchase is cancelled on the store's sheet. It is set once the game runs, as the store that the game reached at its
    /// start must stay open for its free videos.
    /// </summary>
    private void NeverPay()
    {
        player.App.MakeCurrent();
        var store = App.Service<LocalStoreBilling>();
        (store.Outcome, store.AsksThePlayer) = (ServiceOutcome.Cancelled, false);
    }
}
