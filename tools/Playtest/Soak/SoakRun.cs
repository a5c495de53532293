namespace Plumora.Playtest;

/// <summary>A quarter of an hour in which a sensible player and a monkey share one mouse. The seed decides everything in it.</summary>
internal sealed class SoakRun(int seed)
{
    public const double Hours = 0.25;

    private const double FramesPerHour = 3600.0 * Time.FramesPerSecond;
    private const int NotesKept = 60;
    private const int ThumbnailWidth = 90;

    private readonly Random chance = Chance.From(seed);
    private readonly Queue<string> notes = [];

    public int Seed => seed;

    /// <summary>The levels that the player had won at the start.</summary>
    public int Stage { get; private set; }

    public double HoursPlayed { get; private set; }

    public int Pranks { get; private set; }

    public int Moves { get; private set; }

    public string? Fault { get; private set; }

    /// <summary>Plays the run. If it fails, its last picture and the last things done go to <paramref name="evidence"/>.</summary>
    public SoakRun Play(ProfileShelf profiles, string evidence)
    {
        using var folder = profiles.Copy(Stage = chance.Pick(ProfileShelf.Stages));
        using var player = Player.Start(new PlayerOptions { Seed = chance.Next(int.MaxValue / 2), DataFolder = folder.Path }, Endow);
        try
        {
            Share(player, folder.Path);
        }
        catch (Exception fault)
        {
            Fault = fault is PlayException ? fault.Message : $"{fault}";
            KeepEvidence(player, Path.Combine(Directory.CreateDirectory(evidence).FullName, $"seed-{seed}"));
        }

        HoursPlayed = player.Frames / FramesPerHour;
        return this;
    }

    /// <summary>Some players are poor, and some can afford whatever the monkey clicks on.</summary>
    private void Endow()
    {
        if (Stage > 0)
            Prefs.SetInt(InitScript.GemsKey, (int)chance.Spread(1, 3000));
    }

    private void Share(Player player, string dataFolder)
    {
        var way = new Wayfinder(player, chance) { Nostalgia = 0.25, Spends = true };
        var errands = new Errands(player, chance, deed => Note(player, deed));
        var monkey = new Monkey(player, chance, deed => Note(player, deed), errands);
        var auditor = new Auditor(player);
        var ledger = new Ledger(player, dataFolder, deed => Note(player, deed));
        player.Stepped += auditor.CheckFrame;
        player.Stepped += ledger.CheckFrame;

        var longestCalm = chance.Spread(20, 400);
        while (player.Frames < Hours * FramesPerHour)
        {
            PlayCalmly(player, way, (int)chance.Spread(1, longestCalm));
            auditor.CheckAllStars();
            if (chance.Happens(0.4))
                errands.Run();

            // Most of the time goes on the board, but most of what can go wrong lies around it.
            var mostPranks = Situation(player).State == GameState.Playing ? 12 : 50;
            for (var left = (int)chance.Spread(1, mostPranks); left > 0; left--, Pranks++)
                monkey.Act();

            // Drawing can fail too, but costs as much as hundreds of frames of play.
            if (chance.Happens(0.1))
                FrameRenderer.Capture(player.App, ThumbnailWidth).Dispose();
            if (chance.Happens(0.25))
                FindAMove(player, way);
        }

        FindAMove(player, way);
        auditor.CheckAllStars();
    }

    /// <summary>Faults gather where one screen gives way to another, so a calm stretch often ends there.</summary>
    private void PlayCalmly(Player player, Wayfinder way, int steps)
    {
        Note(player, "plays sensibly");
        var (endsAtChange, before) = (chance.Happens(0.5), Situation(player));
        for (var left = endsAtChange ? steps * 4 : steps; left > 0 && !(endsAtChange && Situation(player) != before); left--)
            way.Step();
    }

    private void FindAMove(Player player, Wayfinder way)
    {
        Note(player, "looks for a move");
        way.FindAMove();
        Moves = way.Moves;
    }

    private static (string? Scene, GameState? State, int? Level, bool HasPopup) Situation(Player player) => PlumoraGame.HasStartedUp
        ? (Scene.Name, player.Level.gameStatus, player.Level.currentLevel, PopupManager.IsAnyPopupVisible())
        : (Scene.Name, null, null, false);

    private void Note(Player player, string deed)
    {
        notes.Enqueue($"frame {player.Frames} {Situation(player)}: {deed}");
        if (notes.Count > NotesKept)
            notes.Dequeue();
    }

    private void KeepEvidence(Player player, string name)
    {
        // What takes a tap in the middle of the screen tells an invisible cover from a popup.
        var middle = player.IsRunning ? Input.GraphicAt(Screen.Size / 2)?.Node.ToString() : null;
        var shown = player.IsRunning && PlumoraGame.HasStartedUp
            ? string.Join(", ", Scene.FindAll<PopupShow>().Where(popup => popup.IsRunning).Select(popup => popup.Node)) : "";
        File.WriteAllLines(name + ".txt", [.. notes, $"frame {player.Frames}: {Fault}", $"The middle of the screen takes taps for: "
            + $"{middle ?? "nothing"}; popups shown: {shown}; touch locked: {player.IsRunning && LeaderboardData.IsBackTouchDisable}; any popup visible: {player.IsRunning && PlumoraGame.HasStartedUp && PopupManager.IsAnyPopupVisible()}"]);
        if (player.IsRunning)
            player.ExpectError("").Screenshot(name + ".png");
    }
}
