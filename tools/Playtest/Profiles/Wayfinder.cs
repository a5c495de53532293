namespace Plumora.Playtest;

/// <summary>
/// A sensible player who knows no script: from whatever is on the screen it heads for the next level and plays it.
/// Each step is short and expects nothing, so it can take over in any state.
/// </summary>
internal sealed class Wayfinder(Player player, Random chance)
{
    private const double Glance = 0.25;
    private const double SecondsBeforeFumbling = 12;
    private const double SecondsToFindAMove = 240;

    /// <summary>The buttons that lie around the map and the board, and lead nowhere.</summary>
    private static readonly string[] Furniture = ["TopBar", "CanvasMap", "BoosterBar", "MenuButton", "GoalPanel", "TopPanel"];

    private static readonly string[] WaysOn =
        ["Play", "Next", "Continue", "Accept", "OkayButton", "LetsGo", "Claim", "OpenChest", "GotIt", "Resume", "KeepPlaying", "TryAgain", "GreenButton", "OkButton", "Open", "Go"];

    private long lastDeed;

    /// <summary>The moves that a board has accepted.</summary>
    public int Moves { get; private set; }

    /// <summary>How often a tap on the map goes to a level that is won already.</summary>
    public double Nostalgia { get; init; }

    /// <summary>Meets a level's goal by hand after its first moves, where the play itself is of no interest.</summary>
    public bool IsHurried { get; init; }

    /// <summary>How often it makes any legal move instead of the one that looks best: a weaker player.</summary>
    public double Carelessness { get; init; }

    /// <summary>Whether it takes offers that cost gems as readily as it declines them.</summary>
    public bool Spends { get; init; }

    private static bool IsInPlayScene => PlumoraGame.HasStartedUp;

    public void Step()
    {
        player.App.MakeCurrent();
        if ((IsInPlayScene && PlayBoard()) || PressButton() || (IsInPlayScene && WalkMap()))
            lastDeed = player.Frames;
        else if (player.Frames - lastDeed > SecondsBeforeFumbling * Time.FramesPerSecond)
            Fumble();
        player.Wait(Glance);
    }

    /// <summary>Goes on until the condition holds, and fails after <paramref name="seconds"/> of game time.</summary>
    public void GoOnUntil(Func<bool> condition, double seconds, string what)
    {
        lastDeed = player.Frames;
        for (var deadline = player.Frames + (seconds * Time.FramesPerSecond); !condition(); Step())
        {
            if (player.Frames > deadline)
                throw new PlayException($"Stuck: {seconds} s of trying did not lead to {what}.\n{player.DescribeScreen()}");
        }
    }

    /// <summary>The proof that nothing is stuck: without a restart, input leads to a board, and that accepts a move.</summary>
    public void FindAMove()
    {
        var before = Moves;
        GoOnUntil(() => Moves > before, SecondsToFindAMove, "a playable board");
    }

    private bool PlayBoard()
    {
        const int MovesOfTheLongestLesson = 4;
        var level = player.Level;
        if (!level.TakesMoves || level.IsLevelTargetAchieved())
            return false;
        if (level.ActivatedBoost.type != BoostType.None)
            return PlaceBooster(level);
        if (InGameBoosterUnlockerController.SharedController().IsTutorialShowing())
            return false;

        var judge = new MoveJudge(level);
        var moves = player.LegalMoves().FindAll(move => level.MayTouch(move.From.item));
        if (moves.Count == 0)
            return false;

        var (from, to) = Carelessness > 0 && chance.Happens(Carelessness)
            ? chance.Pick(moves)
            : moves.MaxBy(move => judge.Rate(move.From, move.To) + chance.NextDouble());
        var before = level.moveID;
        if (player.Swap(from, to).Level.moveID == before)
            return false;

        Moves++;
        if (IsHurried && (level.moveID > MovesOfTheLongestLesson || level.Limit <= 1))
            player.GrantGoal(stars: chance.Next(1, MapLevel.MaxStars + 1));
        return true;
    }

    /// <summary>A lesson allows a few cells only, so they are tried in turn.</summary>
    private bool PlaceBooster(LevelManager level)
    {
        foreach (var cell in level.GetAllSquares().Where(cell => cell.item.Exists()).OrderBy(_ => chance.Next()).ToList())
        {
            if (!level.TakesMoves || level.ActivatedBoost.type == BoostType.None)
                return true;
            if (level.ActivatedBoost.type != BoostType.Hand)
                player.TapAt(player.ScreenPointOf(cell.Node));
            else if (cell.GetAllNeghbors().ToList() is { Count: > 0 } neighbors)
                player.Swap(cell, chance.Pick(neighbors));
        }

        return false;
    }

    private bool PressButton()
    {
        const double Directness = 0.8, Impatience = 0.02;
        var isTaught = IsInPlayScene && InGameBoosterUnlockerController.SharedController().IsTutorialShowing();
        var buttons = player.ReachableButtons().FindAll(button => isTaught || !IsFurniture(button));
        buttons.RemoveAll(button => !Spends && button.Name.StartsWith("Buy", StringComparison.Ordinal));
        buttons.RemoveAll(button => button.Name == "SkipButton" && !chance.Happens(Impatience));
        if (buttons.Count == 0)
            return false;

        var waysOn = buttons.FindAll(button => WaysOn.Contains(button.Name));
        player.TapAt(player.ScreenPointOf(chance.Pick(waysOn.Count > 0 && chance.Happens(Directness) ? waysOn : buttons)));
        return true;
    }

    private bool WalkMap()
    {
        const float ComfortableReach = 4.5f;
        const float MostNotches = 6;
        if (!player.IsMapFree())
            return false;

        WaitForWhatIsMissing();
        var levels = Scene.Find<LevelsUpdater>()!;
        var next = Math.Min(LevelsMap.GetMaximumUnlockedLevel() + 1, Career.LastLevel);
        var inView = levels.PlacedLevels.Where(level => !level.IsLocked && Math.Abs(Above(level.Node)) < ComfortableReach).ToList();
        var target = inView.Count > 0 && chance.Happens(Nostalgia) ? chance.Pick(inView).Node
            : levels.FindMapLevel(next)?.Node ?? player.Find("Download Button/PlayButton");
        var distance = target is null ? levels.GetLevelPosition(next).Y - player.MapHeightInView : Above(target);
        var height = player.MapHeightInView;

        // A button at the map's sides may lie over the level; the map is moved until the level comes out from under it.
        var isCovered = target.Exists() && !player.CanTap(target);
        if (Math.Abs(distance) > ComfortableReach || isCovered)
            player.Scroll(Math.Clamp(isCovered && Math.Abs(distance) < 1 ? 1 : distance / 2, -MostNotches, MostNotches)).Wait(Glance);
        if (target.Exists() && player.MapHeightInView == height)
            player.TapAt(player.ScreenPointOf(target));
        return true;

        float Above(Node node) => node.Position.Y - player.MapHeightInView;
    }

    /// <summary>Without a life, or without a network for the next map, a player comes back later.</summary>
    private void WaitForWhatIsMissing()
    {
        if (player.Lives == 0)
            player.StayAway(TimeSpan.FromHours(2));
        if (player.Sees("Download Button"))
            App.Service<Connectivity>().IsReachable = true;
    }

    /// <summary>When nothing obvious leads on: any button at all, or anywhere.</summary>
    private void Fumble()
    {
        var buttons = player.ReachableButtons();
        player.TapAt(buttons.Count > 0 && chance.Happens(0.5) ? player.ScreenPointOf(chance.Pick(buttons)) : chance.ScreenPoint());
    }

    private static bool IsFurniture(Node? node) => node is not null && (Furniture.Contains(node.Name) || IsFurniture(node.Parent));
}
