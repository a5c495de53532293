namespace Plumora.Driver;

// Doing what the tutorials say.
public sealed partial class Player
{
    /// <summary>The buttons that close the tutorials which come as popups, or on one.</summary>
    private static string[] TutorialButtons => field ??=
    [
        "InGameBlocksTutorialPopup/Continue",
        "TimerTutorial/GreenButton",
        "DirectionChangeInfoPopup/Continue",
        "DirectionChangeAlertPopup/Continue",
        "BoosterUnlockPopup/Continue",
        "MenuPlay/BoosterTutorial/Continue",
        "MenuPlay/GenericInfoCharacterPopup/MainButton",
        "DailyBonusTutorialPopup/Next",
        "DailyBonusPopup/Claim",
        "SpecialVideoBonusPopup/CloseButton",
        "TreasureHuntTutorial/OkButton",

        // A player who follows the main map's levels goes on past the treasure map that keys unlock.
        "TreasureMapUnloclkPopup/CloseBtn",
        .. FeatureParts.Of<PopupLesson>(typeof(Player)).Select(static lesson => lesson.Button),
        "LiveEventsTutorial/LiveEvents",
        "LiveEvents/CloseBtn",

        // A player on the way to the next level does not stop to rate the game.
        "Rate/CloseButton",
        "RateQueuedPopup/CloseButton",
    ];

    /// <summary>
    /// The buttons that the lessons of the map ask for, in the order in which they come: the welcome gift, the features' lessons
    /// before it, the wheel.
    /// </summary>
    private static string[] MapLessonButtons => field ??=
    [
        "FreeCurrencyTutorial/GemsButton",
        "FreeStarter/ClaimButton",
        "CongratsPopUp/GreenButton",
        "BonusPopUp/GreenButton",
        "GemsLuckySpinPopup/FreeTurnButton",
        "VisitStorePopUp/OkButton",
        .. LessonsBeforeTheGift,
        "SpinWheelTutorial/SpinButton",
        "PrizeWheelDoublerPopup/CloseButton",
        "LuckySpinPopup/FreeTurnButton",
    ];

    /// <summary>
    /// A feature's popup that introduces it on the player's first walk on the map, a part beside that feature: the button that
    /// leads on from it.
    /// </summary>
    private sealed record PopupLesson(string Button);

    /// <summary>Waits for each popup that introduces a feature on the first walk on the map, and leads on from it.</summary>
    public Player ThroughTheFirstWalksIntroductions()
    {
        foreach (var lesson in FeatureParts.Of<PopupLesson>(typeof(Player)))
            WaitFor(FirstName(lesson.Button)).Wait(1).Tap(lesson.Button);
        return this;
    }

    /// <summary>
    /// A lesson that a feature gives on the map once level 3 is won, before the welcome gift, a part beside that feature: the
    /// button that closes it.
    /// </summary>
    private sealed record LessonBeforeTheGift(string Button);

    /// <summary>The buttons of the lessons that come before the welcome gift, in the order in which they come.</summary>
    public static IReadOnlyList<string> LessonsBeforeTheGift =>
        [.. FeatureParts.Of<LessonBeforeTheGift>(typeof(Player)).Select(static lesson => lesson.Button)];

    /// <summary>Closes each lesson that comes before the welcome gift as it comes, and stops where the gift comes next.</summary>
    public Player ThroughTheLessonsBeforeTheGift()
    {
        foreach (var lesson in LessonsBeforeTheGift)
            WaitFor(lesson).Wait(1).Tap(lesson);
        return this;
    }

    /// <summary>The store that the welcome gift opens behind itself, which is still up when the gift is done.</summary>
    private const string GiftStoreClose = "GemsStore/CloseBtn";

    /// <summary>The welcome gift is done and left its store up, which the player closes to go on.</summary>
    private bool isGiftStoreUp;

    /// <summary>
    /// A feature's own lesson or wait on the way, a part of the player beside that feature's tests: the screens it looks for, when
    /// it is due, and what the player does then.
    /// </summary>
    private sealed record WayStep(string[] Screens, Func<Player, Glance, bool> IsDue, Action<Player> Take);

    private static WayStep[] FeatureSteps => field ??= [.. FeatureParts.Of<WayStep>(typeof(Player))];

    /// <summary>The screens that <see cref="FollowTutorialStep"/> looks for on every frame that the player waits.</summary>
    private static WatchedNames TutorialScreens => field ??= new(
        ((string[])[.. AdvertScreens, .. MapLessonButtons, .. TutorialButtons, "LuckySpinPopup", "LiveEventsTutorial", GiftStoreClose,
            .. FeatureSteps.SelectMany(static step => step.Screens)]).Select(FirstName));

    private TutorialManager Lessons => Level.tutorialManager!;

    /// <summary>A scripted tutorial holds the board for a step that is open or still to come.</summary>
    private bool IsScriptRunning => LevelPlay.Kind.IsMainMap && Level.currentLevel is (>= 1 and <= 5) or 7 && !Lessons.showed;

    /// <summary>Does what the tutorials on the screen say, until none is left. Takes no time when there is none.</summary>
    public Player FollowTutorial()
    {
        const int MostSteps = 30;
        for (var step = 0; step < MostSteps; step++)
        {
            if (!FollowTutorialStep())
                return this;
        }

        throw new PlayException($"A tutorial does not end.\n{DescribeScreen()}");
    }

    /// <summary>Does the one thing that a tutorial asks for now. False when none asks for anything.</summary>
    public bool FollowTutorialStep()
    {
        // Nothing below changes the screen before it is found to call for something.
        var glance = new Glance(this, TutorialScreens);
        isGiftStoreUp &= glance.Find("GemsStore") is not null;
        if (AdvertIn(null, glance.Find) is { } advert)
            SitThrough(advert);
        else if (Lessons.tutorial.ActiveInHierarchy)
            FollowScript();
        else if (Lessons.IsGoalMessageShowing)
            Tap("GoalTutorial/Continue");
        else if (Lessons.IsLevel9TutorialShowing())
            Tap("MenuButton").Tap("MenuPanel/InfoButton").Tap("TutorialPause/CloseButton").WaitUntilGone("TutorialPause").Tap("MenuPanel/Resume");
        else if (InGameBoosterUnlockerController.SharedController().IsTutorialShowing() && Level.gameStatus == GameState.Playing)
            TryOutBooster();
        else if (Array.Find(FeatureSteps, step => step.IsDue(this, glance)) is { } step)
            step.Take(this);
        else if (MapLessonButtons.Select(glance.Find).FirstOrDefault(IsPressable) is { } lesson)
        {
            isGiftStoreUp |= lesson == glance.Find("CongratsPopUp/GreenButton");
            Tap(lesson).Step();
        }
        else if (isGiftStoreUp && glance.Find(GiftStoreClose) is { } store && IsPressable(store))
        {
            isGiftStoreUp = false;
            Tap(store).WaitUntilGone("GemsStore");
        }
        else if (glance.Sees("LuckySpinPopup/Waiting/ComeBack") && glance.Find("LuckySpinPopup/CloseButton") is { } close && IsPressable(close))
            Tap(close).WaitUntilGone("LuckySpinPopup");
        else if ((PopupManager.IsAnyPopupVisible() || glance.Sees("LiveEventsTutorial")) && TutorialButtons.FirstOrDefault(glance.Sees) is { } path && Find(path) is { } button)
        {
            // A button may go, or be put back where it came from, as the events tutorial does with its button.
            Tap(button).WaitUntil(() => !button.Exists() || !button.ActiveInHierarchy || Find(path) != button, what: "the tutorial to close");
        }
        else
            return false;

        return true;
    }

    private bool IsPressable(Node? button) => button is { ActiveInHierarchy: true, Interactable: true } && button.Get<Button>() is { Interactable: true }
        && button.FindAbove<PopupHide>() is not { IsClosing: true } && CanTap(button);

    /// <summary>Waits for something, and follows any tutorial that comes meanwhile.</summary>
    private Player FollowTutorialsUntil(Func<bool> condition, double seconds, string what)
    {
        var frames = (int)(seconds * Time.FramesPerSecond);
        while (!FollowTutorial().Read(condition))
        {
            if (--frames < 0)
                throw new PlayException($"Waited {seconds} s for {what}.\n{DescribeScreen()}");
            Step();
        }

        return this;
    }

    private void FollowScript()
    {
        if (Lessons.tutorial.Find<HandTutorial>() is not { IsRunning: true } hand)
        {
            Tap("Tutorials/Tutorial/Continue");
            return;
        }

        WaitUntil(() => Level.TakesMoves, what: "the board to take the tutorial's move");
        Swap(hand.From.Require<Square>(), hand.To.Require<Square>());
    }

    private void TryOutBooster()
    {
        if (Find("BoosterTutorial/Pointer") is not { } pointer)
        {
            // The last move may lose the level under the panel: then there is nothing left to try the booster on.
            WaitUntil(() => Level.TakesMoves || Level.gameStatus != GameState.Playing, BoardPatience);
            if (Level.TakesMoves)
                Tap(Scene.FindAll<InGameBoosterUnlocker>().First(booster => booster.IsTeaching).Node);
            return;
        }

        var cell = Level.Grid.Cells.MinBy(cell => Vector2.DistanceSquared(cell.Node.Position, pointer.Position))!;
        PlaceBooster(Level.Grid.NumberOf(cell)).Step();
    }
}
