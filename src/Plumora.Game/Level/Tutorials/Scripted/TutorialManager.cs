namespace Plumora.Game.Level;

/// <summary>
/// Teaches the game on its first levels. This file has what the rest of the game asks of it and the tutorials without a move;
/// the scripts are in the other one.
/// </summary>
public sealed partial class TutorialManager : Component
{
    internal const int MenuLevel = 9, IngredientLevel = 11;

    private const string Level11Key = "lvl11tpr%$^&*";
    private const string TimerKey = "b>$#@#78^<:Pd";
    private const string Level4Key = "fc:ru+_1@#2_yo{_)(5bj";

    private readonly TutorialScreen screen;
    private readonly Dictionary<int, ScriptProgress> progress = [];
    private Node? timerTutorialObj;

    internal TutorialManager(TutorialScreen screen) => this.screen = screen;

    /// <summary>The panel of the open step.</summary>
    public Node tutorial => screen.Step;

    /// <summary>No step is waiting for the player.</summary>
    public bool showed { get; set; }

    public bool isLevel2Part1TutorialShown => Of(2).FirstDone;

    public bool isLevel2Part2TutorialShown => Of(2).SecondDone;

    public bool isLevel3Part1TutorialShown => Of(3).FirstDone;

    public bool isLevel3Part2TutorialShown => Of(3).SecondDone;

    public bool isLevel4Part1RainbowTutorialShown => Of(4).FirstDone;

    public bool isLevel4Part2RainbowTutorialShown => Of(4).SecondDone;

    public bool IsLevel5Part1TutorialShown => Of(5).FirstDone;

    /// <summary>This is level 7's tutorial, as its texts are.</summary>
    public bool IsLevel8Part1TutorialShown => Of(7).FirstDone;

    public bool isLevel9Part1TutorialShown { get; set; }

    /// <summary>From the creation of the timer's popup until it has slid out.</summary>
    public bool isTimerTutorialActive => timerTutorialObj.Exists();

    public bool IsGoalMessageShowing => screen.GoalMessage.Active;

    /// <summary>The two cells of the swap that the open step asks for, in the order in which its hand acts it out.</summary>
    internal (int From, int To)? AwaitedSwap => tutorial.Active ? openStep?.Move : null;

    /// <summary>The cells that may take the place of the awaited swap's second one.</summary>
    internal int[] OtherPartners => tutorial.Active ? openStep?.OtherPartners ?? [] : [];

    private static LevelManager Level => LevelManager.THIS;

    /// <summary>The level in play; none on a treasure hunt, which has no tutorials.</summary>
    private static int LevelNumber => LevelPlay.Kind.Teaches ? Level.currentLevel : 0;

    public static void SetTimerTutorialPrefs() => Prefs.SetInt(TimerKey, 1);

    public bool IsLevel9TutorialShowing() => screen.MenuShade.Active;

    public bool IsLvL11TutorialShown() => Prefs.GetInt(Level11Key) == 1;

    public bool IsTimerTutorialShown() => Prefs.GetInt(TimerKey) == 1;

    public void SetForthLevelTutorialPrefs() => Store(Level4Key);

    /// <summary>Level 7 runs its tutorial on every fresh board.</summary>
    public void RearmLevel8Tutorial()
    {
        progress.Remove(7);
        showed = false;
    }

    public void HideLevel9Tutorial()
    {
        isLevel9Part1TutorialShown = true;
        HandBack();
    }

    public void ShowTimerTutorialPopUp()
    {
        if (!LevelPlay.Kind.Teaches || isTimerTutorialActive)
            return;

        timerTutorialObj = PopupManager.SharedManager().CreateTimerPopup();
        screen.PointAtClock();
        SetMovesBackground(false);
    }

    public void OnClickGotItBtn()
    {
        SetMovesBackground(true);
        PopupHideManager.HidePopupWithAnim(timerTutorialObj!, () =>
        {
            SetTimerTutorialPrefs();
            CloseTimerPopup();
            screen.HideAll();
        });
    }

    protected override void OnEnabled()
    {
        LevelManager.OnLevelLoaded += CheckNewTarget;
        LevelManager.OnStartPlay += DisableTutorial;
        LevelManager.OnReadyToPlay += OnReadyToPlay;

        // No clock runs before the timer tutorial, so progress that was restored from beyond it must count as having seen it.
        if (!IsTimerTutorialShown() && LevelsMap.GetMaximumUnlockedLevel() >= DefaultData.SharedData().ShowTimerTutorialOnLevel)
            SetTimerTutorialPrefs();
    }

    protected override void OnDisabled()
    {
        LevelManager.OnLevelLoaded -= CheckNewTarget;
        LevelManager.OnStartPlay -= DisableTutorial;
        LevelManager.OnReadyToPlay -= OnReadyToPlay;
        CancelCalls(ShowTimerTutorialPopUp);
        CloseTimerPopup();
        LeaveLesson();
    }

    protected override void OnUpdate()
    {
        if (lessonLevel is not null && Level.gameStatus is GameState.PreWinAnimations or GameState.PreFailed or GameState.GameOver)
            LeaveLesson();
    }

    private static void Store(string key)
    {
        Prefs.SetInt(key, 1);
        Prefs.Save();
    }

    private ScriptProgress Of(int level) => progress.TryGetValue(level, out var known) ? known : progress[level] = new ScriptProgress();

    /// <summary>The moves background of the level screen, which goes while the clock is explained and comes back after.</summary>
    private static void SetMovesBackground(bool visible)
    {
        if (Level.Level.Active) Level.Level.FindDeep("MovesBackground")?.Active = visible;
    }

    private void CloseTimerPopup()
    {
        timerTutorialObj.OrNull()?.Destroy();
        timerTutorialObj = null;
    }

    private void ShowLevel9Tutorial()
    {
        if (!isLevel9Part1TutorialShown)
            screen.PointAtMenu();
    }

    private void ShowLevel11Tutorial() => Open(ScriptedStep.Ingredients, Level.otherTutorialItems);

    private void DismissLevel11Tutorial()
    {
        LogCompleted(ScriptedStep.Ingredients);
        Store(Level11Key);
        HandBack();
    }
}
