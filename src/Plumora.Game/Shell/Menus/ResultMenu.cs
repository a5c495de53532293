namespace Plumora.Game.Shell;

/// <summary>A popup that ends a level, won or lost. Closing it shows the map.</summary>
internal class ResultMenu : Menu
{
    /// <param name="isNextButton">False for the close button, which leads the same way.</param>
    public void Next(bool isNextButton)
    {
        if (Owner.IsReadyToOpenLevelRushAward) return;
        Click();
        CheckEvnetLog(isNextButton);
        SlideOut(() =>
        {
            if (LevelPlay.Kind.Leave is { } leave) LeaveToOwnMap(leave);
            else GoOn();
        });
    }

    protected virtual void CheckEvnetLog(bool isNextButton) { }

    /// <summary>The popup goes for good, the level over: the features hear it, and an interstitial may follow.</summary>
    protected virtual void PopupGone() { }

    protected virtual void GoOn() => new WayOnFromWin(Owner).DoLevelCompleteWork();

    protected override void Closing() => Game.gameStatus = GameState.Map;

    private void LeaveToOwnMap(Action leave)
    {
        PopupGone();
        leave();
        Node.Destroy();
    }
}
