/*
 * Holds the state of the level in play, such as its goal, limit, star scores and boosters, along
 * with the callbacks that other code hooks into. An instance registers itself when it is created,
 * and THIS finds it there, so it must exist before THIS is used. The score, two flags and three
 * callbacks are kept in App state instead and handed out by reference, so they do not belong to
 * one instance.
 */
namespace Plumora.Game.Level;

// PENDING(level): every member of this file.
public sealed partial class LevelManager : Component
{
    private sealed class Statics
    {
        public int Score;
        public bool IsMapScrollingEnabled;
        public bool HasUserQuitGame;
        public Action? OnLevelLoaded;
        public Action? OnStartPlay;
        public Action? OnReadyToPlay;
    }

    public int currentLevel = 1;
    public LIMIT limitType;
    public Target target;
    /// <summary>
    /// Moves left, or seconds when limitType is LIMIT.TIME. At zero the level is lost only if the
    /// goal is unmet, the board is still and no collected piece is in flight.
    /// </summary>
    public int Limit = 30;
    public int TotalMoves;
    /// <summary>
    /// CheckStars tests the third star first and grants it at 97.5 percent of star3: with star3 at
    /// 1000, a score of 975 is enough.
    /// </summary>
    public int star1, star2, star3;
    public int stars;
    /// <summary>
    /// The index is a goal slot shared with ingrTarget and collectItems. A collection goal is met
    /// when both counts are at or below zero.
    /// </summary>
    public int[] ingrCountTarget = new int[2];
    public Ingredients[] ingrTarget = new Ingredients[2];
    public CollectItems[] collectItems = new CollectItems[2];
    public int targetBlocks;
    public int colorLimit;
    public int latstMatchColor;
    public bool shouldFinishGame;
    public bool isGameCompletedEarly;
    public bool isLevelCompleted;
    public bool areItemsFallingDown;
    /// <summary>
    /// While this is true, CheckWinLoseRoutine puts off a loss and looks again on the next frame.
    /// </summary>
    public bool ingredientFly;
    public bool enableInApps;
    public bool FacebookEnable;
    public int ExtraFailedMoves = 5;
    public int ExtraFailedSecs = 30;
    public int FailedCost = 12;
    public int pendingStarsForTryAgain;
    public int BoostColorfullBomb, BoostPackage, BoostStriped;
    public Action? OnBoostUsed;
    public Action<bool>? OnDragCompleted;
    public Action? StartBoosterAnimation;
    public Action? StopBoosterAnimation;
    public List<GemProduct> gemsProducts = [new(10, 0.99f), new(50, 3.99f), new(150, 9.99f), new(325, 19.99f), new(900, 49.99f), new(2000, 99.99f)];
    /// <summary>
    /// These three are null until assigned, whatever their types say, so they must be set before
    /// use.
    /// </summary>
    public Node Level = null!;
    public Node LevelsMap = null!;
    public Node GameField = null!;
    public Node? genericLoadingObj;
    public Node? breakTheSafeIcon;
    public List<FlyingItem> flyingItems = [];
    public Node[] gratzWords = [];
    public TutorialManager? tutorialManager;
    public InGameBlocksTutorialManager? blocksTutorialManager;

    public static LevelManager THIS => Shared<LevelManager>.Required;

    /// <summary>
    /// The reference lets AddScore write to the shared state with a plain +=.
    /// </summary>
    public static ref int Score => ref App.State<Statics>().Score;

    public static ref bool IsMapScrollingEnabled => ref App.State<Statics>().IsMapScrollingEnabled;

    public static ref bool hasUserQuitGame => ref App.State<Statics>().HasUserQuitGame;

    public static ref Action? OnLevelLoaded => ref App.State<Statics>().OnLevelLoaded;

    public static ref Action? OnStartPlay => ref App.State<Statics>().OnStartPlay;

    public static ref Action? OnReadyToPlay => ref App.State<Statics>().OnReadyToPlay;

    public GameState gameStatus { get; set; }

    public bool DragBlocked { get; set; }

    public bool didQuitLevel { get; set; }

    /// <summary>
    /// Setting -1 stores 0. Writing to the field directly skips this clamp.
    /// </summary>
    public int TargetBlocks { get => targetBlocks; set => targetBlocks = Math.Max(0, value); }

    public void EnableMap(bool enable) { }

    public void PauseGame() { }

    public void ResumeGame() { }

    public void SetSkipButton(bool visible) { }

    public bool IsRateAppPopUpReadyToShow() => false;

    public bool ShouldPlayLevel2Directly() => false;

    public void InitTargets() { }

    public void GenerateOutline() { }

    public void CheckCollectedTarget(Node destroyed) { }

    public void PopupScore(int value, Vector2 position, int color) { }

    public void ShowOnlyPopupScore(int value, Vector2 position, int color, Square? square) { }

    /// <summary>Hides the three goal panels and the three stars, before a board is built.</summary>
    public void HideTargetsAndStars() { }

    public bool IsLevelTargetAchieved() => false;

    public void SetStarsPosition() { }

    public void CheckWinLose() { }

    public void StartTimerAfterBuyTime() { }

    public void StopTimerOnBoostUsed() { }

    public void GoOnFailed() { }

    public void UpdateLevelFailCount() { }

    public int GetLevelFailCount() => 0;

    public void UpdateGiveUpCount() { }

    public int GetGiveUpCount() => 0;

    public void ResetGiveUpCount() { }

    /// <summary>
    /// Takes the place of any earlier instance, so a reference kept from THIS can outlive its turn
    /// as the shared one.
    /// </summary>
    protected override void OnCreated() => Shared<LevelManager>.Replace(this);
}
