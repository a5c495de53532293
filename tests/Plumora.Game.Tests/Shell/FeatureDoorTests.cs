/*
 * Checks the hooks through which features join the game, and the wallet that pays a grant once per
 * id. Most tests start a player, then change the feature list in place with small features whose
 * delegates write to a local list or throw. They call the matching Features method, or let the
 * player act, and compare what was heard and in which order. Features are often added against
 * their order numbers, so that list position alone would give a wrong result.
 */
namespace Plumora.Game.Tests.Shell;

public sealed class FeatureDoorTests
{
    [Fact]
    public void A_grant_is_paid_once_by_its_id_and_its_payment_survives_a_kill()
    {
        using var player = Player.AtLevel(12);
        var before = player.Gems;
        var boosters = new Dictionary<BoostType, int> { [BoostType.Bomb] = 2 };
        var stock = InitScript.GetBoostCount(BoostType.Bomb);

        // The second call with the same id returns false and pays nothing, so the total rises by
        // 40 and not by 80.
        Assert.True(Wallet.Credit("purchase:T-1", 40, boosters));
        Assert.False(Wallet.Credit("purchase:T-1", 40, boosters));
        player.Kill().Launch().WaitForPlayScene();

        Assert.Equal((before + 40, stock + 2), (player.Gems, InitScript.GetBoostCount(BoostType.Bomb)));
        // The id outlives the restart as well as the payment. A new id pays again: 40 + 1 makes
        // the 41 below.
        Assert.False(Wallet.Credit("purchase:T-1", 40, boosters));
        Assert.True(Wallet.Credit("purchase:T-2", 1));
        Assert.Equal(before + 41, player.Gems);
    }

    [Fact]
    public void A_feature_that_throws_stops_only_itself()
    {
        using var player = Player.AtLevel(12).ExpectError("broken");
        var heard = new List<string>();
        // The cast reaches the live list, so it holds only while Features.All is a List<Feature>.
        var features = (List<Feature>)Features.All;
        // Placed first, so the listener at the end hears something only if the exception is caught
        // for each feature by itself.
        features.Insert(0, new("Broken") { Second = () => throw new InvalidOperationException("broken"), Paused = _ => throw new InvalidOperationException("broken") });
        features.Add(new("Listener") { Second = () => heard.Add("second"), Paused = paused => heard.Add(paused ? "pause" : "resume") });

        // Slightly more than a second, enough for the once-a-second hook to run.
        player.Wait(1.05).Pause().Resume();

        // Distinct keeps the first of each word, so a further tick does not matter but the order
        // does.
        Assert.Equal(["second", "pause", "resume"], heard.Distinct());
    }

    [Fact]
    public void Ordered_hooks_run_by_their_order_and_a_step_that_takes_over_holds_the_rest_until_it_moves_on()
    {
        using var player = Player.AtLevel(12).ExpectError("broken");
        var heard = new List<string>();
        var features = (List<Feature>)Features.All;
        Action? resume = null;
        // Late stands first in the list but has the highest flight and check orders. Its walk step
        // returns true, which holds the walk until the stored continuation is called.
        features.Insert(0, new("Late")
        {
            Flight = new(30, next => { heard.Add("key"); next(); }),
            Walk = [new(WalkStop.Arrived, 20, (level, next) => { heard.Add($"popup {level}"); resume = next; return true; })],
            VisitCheck = new(30, () => heard.Add("check 30")),
        });
        // Calling next twice must not run the following flight twice. The walk step that returns
        // false lets the walk go on, and the one at BeforeLevel must stay unheard at Arrived.
        features.Add(new("Early")
        {
            Flight = new(10, next => { heard.Add("gems"); next(); next(); }),
            Walk =
            [
                new(WalkStop.Arrived, 10, (_, _) => { heard.Add("nothing to show"); return false; }),
                new(WalkStop.Arrived, 30, (_, _) => throw new InvalidOperationException("broken")),
                new(WalkStop.BeforeLevel, 5, (_, _) => { heard.Add("wrong stop"); return false; }),
            ],
            VisitCheck = new(10, () => throw new InvalidOperationException("broken")),
        });
        features.Add(new("Middle") { Flight = new(20, next => { heard.Add("stars"); next(); }), VisitCheck = new(20, () => heard.Add("check 20")) });

        Features.Flights(() => heard.Add("landed"));
        Features.VisitChecks();
        Features.Walk(WalkStop.Arrived, 7, () => heard.Add("walked"));
        // Marks where the walk stopped, to tell what ran before the continuation from what ran
        // after it.
        var held = heard.Count;
        resume!();

        // Flights go 10, 20, 30 and then land. The check at 10 throws and those at 20 and 30 still
        // run. The walk passes step 10 and is held at step 20.
        Assert.Equal(["gems", "stars", "key", "landed", "check 20", "check 30", "nothing to show", "popup 7"], heard.Take(held));
        // After the release, step 30 throws and is passed over, so the walk still reaches its end.
        Assert.Equal(["walked"], heard.Skip(held));
    }

    [Fact]
    public void A_step_in_place_of_the_walks_popup_closes_it_only_when_it_is_due_and_before_it_shows()
    {
        using var player = Player.AtLevel(12);
        var heard = new List<string>();
        ((List<Feature>)Features.All).Add(new("Tutorials")
        {
            Walk =
            [
                new(WalkStop.BeforeLevel, -2, (_, _) => { heard.Add("not due"); return true; }, static level => level != 7),
                new(WalkStop.BeforeLevel, -1, (level, _) => { heard.Add($"tutorial {level}"); return true; }, static level => level == 7),
            ],
        });

        // For level 7 the step at -2 is not due and is skipped, although it comes first. The step
        // at -1 is due, so givingWay runs before it; it returns true without calling next, and the
        // level popup never comes.
        Features.Walk(WalkStop.BeforeLevel, 7, () => heard.Add("level popup"), givingWay: () => heard.Add("popup closed"));

        Assert.Equal(["popup closed", "tutorial 7"], heard);
    }

    [Fact]
    public void A_sign_in_stop_takes_only_its_own_steps_by_their_order_with_the_level_and_past_one_that_throws()
    {
        using var player = Player.AtLevel(12).ExpectError("broken");
        var heard = new List<string>();
        var features = (List<Feature>)Features.All;
        features.Insert(0, new("Boxes") { SignIn = [new(SignInStop.MapUpdated, 20, level => heard.Add($"boxes {level}"))] });
        features.Add(new("Wheel")
        {
            SignIn =
            [
                new(SignInStop.MapUpdated, 10, level => heard.Add($"wheel {level}")),
                new(SignInStop.MapUpdated, 15, _ => throw new InvalidOperationException("broken")),
                new(SignInStop.MapArrived, 0, _ => heard.Add("too early")),
            ],
        });

        // Of the steps at MapUpdated, 10 runs, 15 throws and 20 still runs, each given level 31.
        // The step at MapArrived has the lowest order but belongs to another stop.
        Features.SignIn(SignInStop.MapUpdated, 31);

        Assert.Equal(["wheel 31", "boxes 31"], heard);
    }

    [Fact]
    public void A_failing_settings_reader_stops_only_itself_and_running_events_join_in_list_order()
    {
        using var player = Player.AtLevel(12).ExpectError("broken");
        var read = new List<string>();
        var features = (List<Feature>)Features.All;
        features.Insert(0, new("Broken") { SettingsRead = () => throw new InvalidOperationException("broken"), RunningEvent = () => throw new InvalidOperationException("broken") });
        features.Add(new("Reader") { SettingsRead = () => read.Add("read"), RunningEvent = () => "Last Event" });

        Features.SettingsRead();

        Assert.Equal(["read"], read);
        // Only the end is compared, because features earlier in the list may add names of their
        // own.
        Assert.EndsWith("Last Event", InitScript.Instance.GetLiveEventNameCurrentlyRunning());
    }

    [Fact]
    public void A_feature_that_takes_a_level_nodes_tap_keeps_the_level_closed_and_one_that_throws_takes_nothing()
    {
        using var player = Player.AtLevel(12).ExpectError("broken");
        var tapped = new List<int>();
        var features = (List<Feature>)Features.All;
        features.Insert(0, new("Broken") { LevelNode = new(Tapped: _ => throw new InvalidOperationException("broken")) });
        // The tap is noted for each level, but only level 5 is taken.
        features.Add(new("Taker") { LevelNode = new(Tapped: level => { tapped.Add(level.Number); return level.Number == 5; }) });

        player.TapLevel(5).Wait(1);
        // Read before the next tap, since level 6 opens the same popup.
        var openedTaken = player.Sees("MenuPlay");
        player.TapLevel(6).WaitFor("MenuPlay");

        Assert.False(openedTaken);
        // Both taps reached the second feature, so the exception in the first neither took the tap
        // nor stopped it.
        Assert.Equal([5, 6], tapped);
    }

    [Fact]
    public void Popups_that_hold_a_visit_come_one_after_the_other_by_their_order_and_count_the_places_they_took_once()
    {
        using var player = Player.AtLevel(12).ExpectError("broken");
        var heard = new List<string>();
        Action<int>? letGo = null;
        var features = (List<Feature>)Features.All;
        // Leaves only the three holds added below, so that the places counted are theirs.
        features.RemoveAll(static feature => feature.VisitHold is not null);
        // Reports one place twice; only the first report may count or move the visit on.
        features.Add(new("Bonus")
        {
            VisitHold = new(30, done =>
            {
                heard.Add("bonus");
                done(1);
                done(1);
            }),
        });
        features.Add(new("Broken") { VisitHold = new(20, _ => throw new InvalidOperationException("broken")) });
        // Keeps its callback instead of calling it, which stops the chain at the lowest order.
        features.Add(new("Award")
        {
            VisitHold = new(10, done =>
            {
                heard.Add("award");
                letGo = done;
            }),
        });

        Features.VisitHolds(places => heard.Add($"done, {places} taken"));
        // A copy, because the same list goes on growing once the award lets go.
        var held = heard.ToList();
        letGo!(0);

        Assert.Equal(["award"], held);
        // The award took 0 places, the broken hold none and the bonus 1, which gives 1 in all and
        // a single end.
        Assert.Equal(["award", "bonus", "done, 1 taken"], heard);
    }

    [Fact]
    public void The_first_feature_that_refuses_a_level_gives_the_notice_and_one_that_throws_refuses_nothing()
    {
        using var player = Player.AtLevel(12).ExpectError("broken");
        var features = (List<Feature>)Features.All;
        features.RemoveAll(static feature => feature.LevelLaunch is not null);
        // Two separate delegates, so that comparing references shows which feature refused.
        Action oddLevels = () => { }, anyLevel = () => { };
        features.Add(new("Broken") { LevelLaunch = new(Refusal: _ => throw new InvalidOperationException("broken")) });
        features.Add(new("Allows") { LevelLaunch = new(Refusal: _ => null) });
        features.Add(new("Odd levels") { LevelLaunch = new(Refusal: level => level % 2 == 1 ? oddLevels : null) });
        features.Add(new("Any level") { LevelLaunch = new(Refusal: _ => anyLevel) });

        // Level 13 is odd: the throwing feature and the one returning null are passed, and the
        // odd-level refusal comes before the general one in the list.
        Assert.Same(oddLevels, Features.LaunchRefusal(13));
        Assert.Same(anyLevel, Features.LaunchRefusal(12));
        // Takes away the general refusal, added last, so nothing is left that refuses level 12.
        features.RemoveAt(features.Count - 1);
        Assert.Null(Features.LaunchRefusal(12));
    }
}
