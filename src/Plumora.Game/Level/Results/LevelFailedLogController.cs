namespace Plumora.Game.Level;

/// <summary>On the failed popup: reports the loss when the popup is shown.</summary>
public sealed class LevelFailedLogController : Component
{
    protected override void OnEnabled()
    {
        if (LevelPlay.Kind.Lost is { } lost)
            lost();
        else if (!DefaultData.SharedData().IsTestingMode())
            EventLogger.LogLevelProgression(ProgressionStatus.Fail, LevelManager.THIS.currentLevel, LevelManager.Score);
    }
}
