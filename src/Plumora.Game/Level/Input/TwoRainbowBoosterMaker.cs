/*
 * Arms a tap sequence at each game start, but only on one level in testing mode; completing it
 * marks the pieces of two fixed cells. The unlocker sits on the same node and reports success
 * through its callback.
 */
namespace Plumora.Game.Level;

/// <summary>In testing mode, a hidden tap sequence on one level turns two neighbouring pieces into colour bombs.</summary>
internal sealed class TwoRainbowBoosterMaker(CheatUnlocker unlocker) : Component
{
    private const int levelToCheck = 5;
    private const int index1ToChange = 23, index2ToChange = 24;

    public static void AddTo(Node gameField)
    {
        var unlocker = new CheatUnlocker { unlockSeq = [new(ScreenSide.TopLeft, 2), new(ScreenSide.TopRight, 2)] };
        gameField.With(unlocker, new TwoRainbowBoosterMaker(unlocker));
    }

    protected override void OnEnabled() => GameFieldAnim.OnGameStart += OnGameStart;

    protected override void OnDisabled()
    {
        // The event is static, so without this it would go on calling a disabled component.
        GameFieldAnim.OnGameStart -= OnGameStart;
        unlocker.OnCheatSuccess = null;
    }

    private static void OnSeqSuccess()
    {
        // A cell that is missing or holds no piece is skipped.
        foreach (var index in (int[])[index1ToChange, index2ToChange])
            LevelManager.THIS.GetSquare(index)?.item?.debugType = ItemsTypes.BOMB;
    }

    private void OnGameStart()
    {
        unlocker.Reset();
        var isOffered = LevelManager.THIS.currentLevel == levelToCheck && DefaultData.SharedData().IsTestingMode();
        // Null also clears the callback that an earlier level's start may have set.
        unlocker.OnCheatSuccess = isOffered ? OnSeqSuccess : null;
    }
}
