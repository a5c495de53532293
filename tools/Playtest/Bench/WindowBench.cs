/*
 * Drives the game through set scenes in its real window and reports frame times, allocation and
 * memory. Run opens one window for all scenes and takes them in turn. Most scenes pass their
 * player through Shown, which draws and ends a timed frame on every step, so a scene is timed by
 * stepping the player inside timer.During. ManyLevels and Minimised don't use the timer: one
 * follows memory over many levels, the other counts frames drawn.
 */
using Plumora.Desktop;
using Raylib_cs;

namespace Plumora.Playtest;

/// <summary>The driver plays while the game's real window draws every frame.</summary>
internal sealed class WindowBench(GameWindow window)
{
    private const int LevelsPlayed = 100;
    /// <summary>
    /// Memory is first read after this many levels, so that what the early ones load for good
    /// doesn't count as growth.
    /// </summary>
    private const int LevelsToWarmUp = 20;

    /// <summary>Of the long run through the levels, one frame in this many is drawn.</summary>
    private const int SampledFrame = 90;

    /// <summary>
    /// Shared by the scenes. Frames stepped outside During are recorded too, but the next During
    /// clears them.
    /// </summary>
    private readonly FrameTimer timer = new();

    public static void Launch()
    {
        // A fresh folder for each launch, so that nothing saved by an earlier one can change the
        // time.
        var folder = Directory.CreateTempSubdirectory("plumora-bench-");
        Launcher.Run(new LaunchOptions(folder.FullName, Seed: 1, Offline: false)
        {
            OnFirstPicture = () =>
            {
                // Reported before the clean-up, because the parent stops its clock when this line
                // arrives.
                BenchCommand.Report(BenchCommand.FirstPicture, 0);
                folder.Delete(recursive: true);
                // The game would otherwise run on. The code must be 0, or Measure counts the part
                // as failed.
                Environment.Exit(0);
            },
        });
    }

    public static void Run()
    {
        // A window that can't open ends the process with an error, which Measure passes on, rather
        // than leaving figures out.
        using var window = GameWindow.Open(reason => throw new InvalidOperationException(reason));
        window.ShowSplash();
        // Lifts Raylib's own frame limit, whose waiting would otherwise be counted as part of the
        // frame.
        Raylib.SetTargetFPS(0);
        var bench = new WindowBench(window);
        bench.MapAndPopups();
        bench.Board();
        bench.ManyLevels();
        // Comes before Minimised so that the second player and loop made there don't add to the
        // peak.
        BenchCommand.ReportPeakMemory();
        bench.Minimised();
    }

    private void MapAndPopups()
    {
        const int Level = 30;
        using var player = FeatureMap.Open(Level);
        PlumoraGame.PreloadArt();
        PlumoraGame.PrepareCode();

        // The seconds that a player spends on the loading screen, in which the pictures get ready.
        Shown(player).Wait(6).CloseStartPopups().Wait(1);
        // A missing feature would make the map cheaper to draw and the figures too good, so the
        // run stops.
        if (FeatureMap.MustShow.FirstOrDefault(path => !player.Sees(path)) is { } missing)
            throw new InvalidOperationException($"The map with every feature shows no \"{missing}\".\n{player.DescribeScreen()}");
        BenchCommand.Report("idle-map", BenchCommand.Median(timer.During(() => player.Wait(3))));
        Picture(player, "map-with-every-feature");

        // Opening takes the frames from the tap until a second after the popup is up, and gives
        // the worst frame. Open takes the three seconds after that and gives the median.
        List<double> opening = [], open = [];
        foreach (var (name, tap) in (IEnumerable<(string, Action)>)[("settings", () => player.Tap("TopBar/SettingsButton")), ("level", () => player.TapLevel(Level))])
        {
            // Adding the delegates runs the tap and then the wait as one action, so the frame that
            // answers the tap is timed as well.
            opening.AddRange(timer.During(tap + (() => player.WaitUntil(PopupManager.IsAnyPopupVisible).Wait(1))));
            open.AddRange(timer.During(() => player.Wait(3)));
            Picture(player, $"popup-{name}");
            // Closes the popup so that the next one opens from the bare map.
            player.Press(Key.Escape).Wait(1);
        }

        BenchCommand.Report("popup-open", BenchCommand.Median(open));
        BenchCommand.Report("popup-worst", opening.Max());
        Wheel(player);
        TournamentList(player);

        var scrolling = timer.During(() =>
        {
            // Scrolls a notch every 7 frames until level 100 comes into view. The same frames give
            // both the median and the worst frame of crossing from map to map.
            while (player.MapHeightInView < MapLevelInfoPicker.Instance.GetPosition(LevelsPlayed).Y)
                player.Scroll(1).Step(7);
        });
        BenchCommand.Report("scrolling-map", BenchCommand.Median(scrolling));
        BenchCommand.Report("crossing-worst", scrolling.Max());
        Picture(player.Scroll(1).Step(3), "map-scrolling");
    }

    /// <summary>The free spin turns by itself until it may be stopped; those seconds are timed.</summary>
    private void Wheel(Player player)
    {
        player.Tap("RightSide/SpinWheel").WaitFor("LuckySpinPopup/Circle").Wait(0.5);
        BenchCommand.Report("wheel-turning", BenchCommand.Median(timer.During(() => player.Wait(2))));
        Picture(player, "wheel-turning");
        // Stops the wheel and clears the popup away, since TournamentList next taps a button on
        // the map.
        player.SpinTheWheel().Wait(1).Tap("LuckySpinPopup/CloseButton").WaitUntilGone("LuckySpinPopup").Wait(1);
    }

    /// <summary>The leaderboard's rows go up and down under the mouse wheel, a notch every few frames.</summary>
    private void TournamentList(Player player)
    {
        const int Notches = 24;
        player.Tap("LeftSide/StarTournament").WaitFor("StarTournamentLeaderboard/ScrollView").Wait(1.5);
        // The wheel scrolls what lies under the mouse, so the pointer has to be over the list
        // first.
        player.MoveTo(player.ScreenPointOf(player.Find("StarTournamentLeaderboard/ScrollView")!));
        BenchCommand.Report("tournament-still", BenchCommand.Median(timer.During(() => player.Wait(2))));
        Picture(player, "tournament-still");
        BenchCommand.Report("tournament-list", BenchCommand.Median(timer.During(() =>
        {
            // The first 12 notches go one way and the last 12 back, so the list ends about where
            // it began: 24 notches of 5 frames make 120 timed frames.
            for (var notch = 0; notch < Notches; notch++)
                player.Scroll(notch < Notches / 2 ? -1 : 1).Step(5);
        })));
        Picture(player.Scroll(-1).Step(3), "tournament-scrolling");
        player.Tap("StarTournamentLeaderboard/CloseButton").WaitUntilGone("StarTournamentLeaderboard").Wait(1);
    }

    private void Board()
    {
        using var stage = BoardStage.Open(BoardStage.Dealt(9, 9));
        var player = Shown(stage.Player).Wait(1);
        BenchCommand.Report("idle-board", BenchCommand.Median(timer.During(() => player.Wait(5))));
        Picture(player, "idle-board");

        const int Frames = 300;
        // Counts this thread only. Drawing is included, as Shown draws within each step.
        var before = GC.GetAllocatedBytesForCurrentThread();
        player.Step(Frames);
        BenchCommand.Report("idle-bytes", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames);

        stage.Arrange("?/?/?/?/? ? ? ? @ @");
        // The timed stretch holds the drag itself and the 2.5 seconds of effects that follow.
        BenchCommand.Report("double-bomb", BenchCommand.Median(timer.During(() => stage.Drag(stage[4, 4], Vector2.UnitX).Player.Wait(2.5))));
        if (BenchCommand.PicturesFolder is not null)
        {
            // Plays the move a second time for the picture, because saving one during the timed
            // run would spoil it. The 1.2 seconds stop in the middle of the effect.
            stage.Settle().Arrange("?/?/?/?/? ? ? ? @ @");
            Picture(stage.Drag(stage[4, 4], Vector2.UnitX).Player.Wait(1.2), "double-bomb");
        }
    }

    private void ManyLevels()
    {
        const int First = 30;
        using var player = Player.AtLevel(First).KnowingBoosters(stock: 1);
        // Not passed through Shown: with few frames drawn and no rest between them, a hundred
        // levels pass much faster.
        player.Stepped += () =>
        {
            if (Time.Frame % SampledFrame == 0)
                window.Draw(player.App);
        };

        var warm = 0L;
        for (var played = 1; played <= LevelsPlayed; played++)
        {
            // Each round takes the next level, from 30 up to 129.
            player.JumpIntoLevel(First + played - 1).WaitForLevel().PlaySensibleMove().Win().Wait(3);
            PopupManager.SharedManager().RemoveMenuCompletePopup();
            // Puts the game back on the map directly, without going through the popup's buttons.
            player.Level.gameStatus = GameState.Map;
            player.Wait(2);
            if (played == LevelsToWarmUp)
                warm = Environment.WorkingSet;
        }

        // The difference between two readings, so it can fall below zero if the system takes
        // memory back in between.
        BenchCommand.Report("growth-mb", (Environment.WorkingSet - warm) / 1e6);
    }

    /// <summary>Needs a window manager; without one the window stays up and its frames are counted.</summary>
    private void Minimised()
    {
        using var player = Player.AtLevel(2);
        // Uses the game's own loop, since whether a minimised window is drawn is decided there or
        // below, whereas Shown would draw on every step.
        using var loop = new GameLoop(player.App, window, new FrameClock(), sound: null);
        void RunOneSecond()
        {
            for (var end = Environment.TickCount64 + 1000; Environment.TickCount64 < end;)
                loop.Turn();
        }

        window.Minimise();
        // Gives the window a second to go down, so that frames drawn on the way aren't counted.
        RunOneSecond();
        var before = window.FramesDrawn;
        RunOneSecond();
        BenchCommand.Report("minimised-frames", window.FramesDrawn - before);
    }

    /// <summary>Saves the window's next frame, outside the stretches that are timed.</summary>
    private void Picture(Player player, string scene)
    {
        // Without a folder the player isn't stepped either, so the scene stays as it was.
        if (BenchCommand.PicturesFolder is not { } folder) return;
        window.SaveNextFrame(Path.Combine(folder, scene + ".png"));
        // The step draws the frame that is saved, which works only for a player that went through
        // Shown.
        player.Step();
    }

    private Player Shown(Player player)
    {
        // Call once for each player: a second handler would draw and time every step twice.
        player.Stepped += () =>
        {
            window.Draw(player.App);
            timer.EndFrame();
        };
        return player;
    }
}
