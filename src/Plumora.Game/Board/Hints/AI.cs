namespace Plumora.Game.Board;

/// <summary>While the board is still, points out a possible move now and then, or asks for a reshuffle when there is none.</summary>
public sealed class AI : Component
{
    private const float TipDelay = 1;

    private bool gotTip;
    private bool tipUnderWay;

    /// <summary>The last search woke while input was locked, and left no successor.</summary>
    private bool lapsed;

    /// <summary>A reshuffle ends every waiting search. They would pile up on a board that stays dead, and lock the player out.</summary>
    private int reshuffles;

    public static AI? THIS => Shared<AI>.Current;

    /// <summary>Set when a search wakes and cleared by a cascade, so that a tip from before a move is dropped.</summary>
    public bool allowShowTip { get; set; }

    private static LevelManager Board => LevelManager.THIS;

    private static bool IsBoardBusy => Board.DragBlocked || Board.areItemsFallingDown;

    protected override void OnCreated() => Shared<AI>.Replace(this);

    /// <summary>One search. It shows a tip, which starts the next search, or it asks for a reshuffle.</summary>
    public Routine CheckPossibleCombines()
    {
        lapsed = false;
        if (LevelPlay.Kind.Teaches && Board.currentLevel == 1 && Board.tutorialManager.OrNull() is { showed: false })
            yield break;

        var reshufflesBefore = reshuffles;
        yield return Wait.Seconds(DefaultData.SharedData().HintDelay);
        allowShowTip = true;
        gotTip = false;
        while (Board.gameStatus is not (GameState.Playing or GameState.Map))
            yield return Wait.EndOfFrame;

        if (Board.gameStatus == GameState.Map || reshuffles != reshufflesBefore || (!IsBoardBusy && ShowTipOrReshuffle()))
            yield break;

        yield return Wait.EndOfFrame;
        if (IsBoardBusy)
            lapsed = true;
        else
            Run(CheckPossibleCombines());
    }

    /// <summary>A refused swap locks input without a cascade to follow, so nothing else would start the next search.</summary>
    public void ResumeAfterRefusedSwap()
    {
        if (lapsed)
            Run(CheckPossibleCombines());
    }

    /// <returns>False when it did neither, and so nothing will start the next search.</returns>
    private bool ShowTipOrReshuffle()
    {
        if (HintScan.Find(Board.Grid) is { } hint)
        {
            Run(showTipCor(hint.Pieces));
            return true;
        }

        if (!Board.IsLevelTargetAchieved() && !gotTip)
            Board.NoMatches();
        if (Board.gameStatus != GameState.RegenLevel)
            return false;

        reshuffles++;
        return true;
    }

    private Routine showTipCor(List<Item> pieces)
    {
        if (!AnimationManager.canShowTips)
            yield break;

        gotTip = true;
        if (tipUnderWay)
            yield break;

        tipUnderWay = true;
        var move = Board.moveID;
        yield return Wait.Seconds(TipDelay);

        var outdated = Board.DragBlocked && !allowShowTip && move != Board.moveID;
        if (!outdated && pieces.TrueForAll(piece => piece.Exists()))
        {
            pieces.ForEach(piece => piece.ShowTip());
            yield return Wait.Frame;
            Run(CheckPossibleCombines());
        }

        tipUnderWay = false;
    }
}
