namespace Plumora.Playtest;

/// <summary>Does what no sensible player would, at any moment.</summary>
internal sealed class Monkey
{
    private readonly Player player;
    private readonly Random chance;
    private readonly Action<string> note;
    private readonly Action[] pranks;
    private readonly Errands errands;

    /// <param name="note">Is told of each prank before it is played.</param>
    /// <param name="errands">Is told of each error that the monkey sets a service to end in, to try its feature again.</param>
    public Monkey(Player player, Random chance, Action<string> note, Errands errands)
    {
        (this.player, this.chance, this.note, this.errands) = (player, chance, note, errands);
        (int Weight, Action Prank)[] weighted =
        [
            (60, Click), (24, DoubleClick), (12, ClickTwoThings), (24, Drag), (8, HoldThroughSomething), (8, TurnWheel), (20, Escape),
            (8, PauseAndResume), (4, SwitchNetwork), (6, JumpClock), (4, JumpAcrossAWindow), (4, JumpToTheEdgeOfAnEvent), (6, ChangeTheServices), (1, Restart), (1, Kill),
        ];
        pranks = [.. weighted.SelectMany(entry => Enumerable.Repeat(entry.Prank, entry.Weight))];
    }

    /// <summary>Plays one prank, and lets anything from no time to a few seconds pass.</summary>
    public void Act()
    {
        chance.Pick(pranks)();
        player.Step(Frames(most: 150) - 1);
    }

    private void Click() => player.TapAt(Aim("click"));

    private void DoubleClick()
    {
        var point = Aim("double click");
        player.TapAt(point).Step(Frames(most: 20) - 1).TapAt(point);
    }

    /// <summary>The second is chosen before the first has had its effect, and hit while that is under way.</summary>
    private void ClickTwoThings()
    {
        var (first, second) = (Aim("click"), Aim("and at once"));
        player.TapAt(first).Step(Frames(most: 20) - 1).TapAt(second);
    }

    private void Drag()
    {
        var from = Aim("drag from");
        player.Drag(from, Near(from), Frames(most: 30));
    }

    /// <summary>The button stays down while time passes or something else happens, and the window may lose the pointer.</summary>
    private void HoldThroughSomething()
    {
        var from = Aim("hold");
        player.PressAt(from);
        chance.Pick<Action>([Escape, PauseAndResume, TurnWheel, () => { }])();
        var to = chance.Happens(0.5) ? from : Near(from);
        player.Step(Frames(most: 300)).MoveTo(to);
        if (chance.Happens(0.25))
            player.App.Input.Cancel(to);
        else
            player.App.Input.Release(to);
        player.Step();
    }

    private void TurnWheel() => Noted("wheel").Scroll(chance.Next(-12, 13));

    private void Escape() => Noted("Escape").Press(Key.Escape);

    private void PauseAndResume()
    {
        var span = chance.Happens(0.5) ? TimeSpan.Zero : AnySpan();

        // The window does not pause the game during its start-up either.
        if (PlumoraGame.HasStartedUp)
            Noted($"pause for {span}").StayAway(span);
    }

    private void SwitchNetwork()
    {
        var network = App.Service<Connectivity>();
        network.IsReachable = !network.IsReachable;
        note(network.IsReachable ? "online" : "offline");
        if (!network.IsReachable)
            errands.AfterError(Errands.Feature.SignIn, "going offline");
    }

    private void JumpClock()
    {
        var span = AnySpan();
        Noted($"clock jumps by {span}").JumpClock(span);
    }

    /// <summary>
    /// Timed events open and close on the hour, the day and the week, so a jump that lands a few seconds either side of one
    /// of those is where a tournament, a hunt, a gift box or a rush begins or ends under the player's hands.
    /// </summary>
    private void JumpAcrossAWindow()
    {
        var period = chance.Pick<double>([900, 3600, 4 * 3600, 86_400, 3 * 86_400, 7 * 86_400]);
        var now = App.Current.Clock.GetUtcNow().UtcDateTime;
        var intoPeriod = (now - DateTime.UnixEpoch).TotalSeconds % period;
        var span = TimeSpan.FromSeconds(Math.Round(period - intoPeriod + chance.Next(-5, 6) + (period * chance.Next(0, 3))));
        Noted($"clock jumps by {span} to the edge of a {TimeSpan.FromSeconds(period)} window").JumpClock(span);
    }

    /// <summary>
    /// Lands a few seconds either side of the hour on which a star tournament, the treasure hunt or the gift boxes' challenge
    /// opens or closes in the week, as the settings place it.
    /// </summary>
    private void JumpToTheEdgeOfAnEvent()
    {
        if (!PlumoraGame.HasStartedUp)
            return;

        var windows = StarTournamentController.instance.Tournaments
            .Select(tournament => (Event: "tournament", Day: tournament.StartingDayOnServer, Hour: tournament.StartingHourOnServer, Hours: tournament.HoursDurationOnServer))
            .Concat(Scene.FindAll<ChallengeTimeController>(includeInactive: true)
                .Select(challenge => (Event: challenge is TreasureHuntChallenge ? "treasure hunt" : challenge.GetType().Name, Day: challenge.StartingDayOnServer, Hour: challenge.StartingHourOnServer, Hours: challenge.HoursDurationOnServer)))
            .Append((Event: "gift boxes", Day: DefaultData.SharedData().StartingDayLevelUpChallenge, Hour: DefaultData.SharedData().StartingHourLevelUpChallenge, Hours: DefaultData.SharedData().HoursDurationLevelUpChallenge))
            .Where(window => Enum.TryParse<DayOfWeek>(window.Day, ignoreCase: true, out _) && window.Hours > 0)
            .ToList();
        if (windows.Count == 0)
            return;

        var (name, day, hour, hours) = chance.Pick(windows);
        var now = CustomDateTime.Now;
        var start = now.Date.AddDays(((int)Enum.Parse<DayOfWeek>(day!, ignoreCase: true) - (int)now.DayOfWeek + 7) % 7).AddHours(hour);
        var isEnd = chance.Happens(0.5);
        var edge = isEnd ? start.AddHours(hours) : start;
        while (edge <= now)
            edge = edge.AddDays(7);
        while (edge - now > TimeSpan.FromDays(7))
            edge = edge.AddDays(-7);
        var span = TimeSpan.FromSeconds(Math.Round((edge - now).TotalSeconds) + chance.Next(-5, 6));
        Noted($"clock jumps by {span} to the {(isEnd ? "end" : "start")} of the {name}").JumpClock(span);
    }

    /// <summary>
    /// Sets how the next purchase, advert, survey or sign-in ends, as a test sets it; the sheets stay on screen for the mouse to
    /// answer most of the time, and the rest of the time the setting answers for the player.
    /// </summary>
    private void ChangeTheServices()
    {
        var outcome = chance.Pick([ServiceOutcome.Succeeded, ServiceOutcome.Succeeded, ServiceOutcome.Failed, ServiceOutcome.Cancelled]);
        var asks = chance.Happens(0.6);
        switch (chance.Next(4))
        {
            case 0:
                var store = App.Service<LocalStoreBilling>();
                (store.Outcome, store.AsksThePlayer) = (outcome, asks);
                store.PurchaseFailure = chance.Pick(Enum.GetValues<StorePurchaseFailure>());
                store.InitializationFailure = chance.Pick(Enum.GetValues<StoreInitializationFailure>());
                store.StartsSlowly = chance.Happens(0.1);
                note($"purchases end {outcome} ({store.PurchaseFailure}), sheet {asks}, slow {store.StartsSlowly}");
                if (outcome != ServiceOutcome.Succeeded)
                    errands.AfterError(Errands.Feature.Store, $"purchases ending {outcome} ({store.PurchaseFailure})");
                break;
            case 1:
                var noFill = chance.Happens(0.25);
                LocalAdNetwork network = chance.Happens(0.5) ? App.Service<LocalVessaAds>() : App.Service<LocalCachedAds>();
                (network.Outcome, network.AsksThePlayer, network.NoFill) = (outcome, asks, noFill);
                note($"{network.GetType().Name} adverts end {outcome}, sheet {asks}, no fill {noFill}");
                if (outcome != ServiceOutcome.Succeeded || noFill)
                    errands.AfterError(Errands.Feature.Adverts, $"adverts ending {outcome}, no fill {noFill}");
                break;
            case 2:
                var surveys = App.Service<LocalSurveys>();
                (surveys.Outcome, surveys.AsksThePlayer, surveys.NoSurvey) = (outcome, asks, chance.Happens(0.25));
                note($"surveys end {outcome}, sheet {asks}, none {surveys.NoSurvey}");
                if (outcome != ServiceOutcome.Succeeded || surveys.NoSurvey)
                    errands.AfterError(Errands.Feature.Surveys, $"surveys ending {outcome}, none {surveys.NoSurvey}");
                break;
            default:
                var (login, signIn) = (App.Service<LocalSocialLogin>(), App.Service<LocalAccountSignIn>());
                login.Outcome = chance.Happens(0.7) ? ServiceOutcome.Succeeded : outcome;
                signIn.Outcome = chance.Happens(0.7) ? ServiceOutcome.Succeeded : outcome;
                note($"logins end {login.Outcome}, sign-ins {signIn.Outcome}");
                if (login.Outcome != ServiceOutcome.Succeeded || signIn.Outcome != ServiceOutcome.Succeeded)
                    errands.AfterError(Errands.Feature.SignIn, $"logins ending {login.Outcome}, sign-ins {signIn.Outcome}");
                break;
        }
    }

    private void Restart() => Relaunch(Noted("restart").Quit());

    private void Kill() => Relaunch(Noted("kill").Kill());

    private void Relaunch(Player closed)
    {
        var isOnline = chance.Happens(0.7);
        closed.JumpClock(AnySpan()).Launch(() => App.Service<Connectivity>().IsReachable = isOnline);
    }

    /// <summary>A button, whether or not it is covered or still moving; a piece or a level; or anywhere at all.</summary>
    private Vector2 Aim(string deed)
    {
        var targets = chance.Next(10) switch
        {
            < 5 => player.ReachableButtons(),
            < 7 => OnScreen<Button>(),
            < 9 => OnScreen<Collider>(),
            _ => [],
        };
        var target = targets.Count > 0 ? chance.Pick(targets) : null;
        var point = target is null ? chance.ScreenPoint() : player.ScreenPointOf(target);
        note($"{deed} {target?.ToString() ?? $"{point:0}"}");
        return point;
    }

    private List<Node> OnScreen<T>() where T : Component =>
    [
        .. from part in Scene.FindAll<T>()
           where part.IsRunning && new Rect(Vector2.Zero, Screen.Size).Contains(player.ScreenPointOf(part.Node))
           select part.Node,
    ];

    private Vector2 Near(Vector2 point)
    {
        var (sine, cosine) = MathF.SinCos(chance.NextSingle() * MathF.Tau);
        return point + (new Vector2(cosine, sine) * (float)chance.Spread(30, 1500));
    }

    /// <summary>From a second to a year, and as often backwards as forwards.</summary>
    private TimeSpan AnySpan() =>
        TimeSpan.FromSeconds(Math.Round(chance.Spread(1, TimeSpan.FromDays(365).TotalSeconds)) * (chance.Happens(0.5) ? -1 : 1));

    private int Frames(int most) => (int)chance.Spread(1, most);

    private Player Noted(string deed)
    {
        note(deed);
        return player;
    }
}
