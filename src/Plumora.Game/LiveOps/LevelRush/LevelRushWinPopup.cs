namespace Plumora.Game.LiveOps;

/// <summary>
/// The rush's bar along the top of the level-complete popup, and the rush's award, which takes over the popup once its stars
/// (and its key) have been shown. While the award is due, the popup's buttons wait for it.
/// </summary>
internal static class LevelRushWinPopup
{
    private static LevelRushController Rush => LevelRushController.SharedInstance();

    public static WinPopup Part { get; } = new(Bar, AfterStars: CheckLevelRushAward)
    {
        ShowsBar = static () => LevelManager.THIS.currentLevel > 1 && Rush.IsLevelRushActive() && !Rush.HasLevelRushFinished(),
        AwardDue = static () => Rush.IsLevelRushAwardReady(),
    };

    private static Node Bar()
    {
        var rushInfo = Theme.RoundButton("InfoButton", "info", ButtonKind.Plain, 56).At(Anchor.Right, -44, 2)
            .OnClick((AnimationManager menu) => Rush.ShowLevelRushPopup()?.Opener = menu);
        return ProgressBarController.Build("ProgressPlaceholder").With(rushInfo, new PopupShow(), new PopupHide())
            .At(Anchor.Top, 0, -56).Hidden();
    }

    private static void CheckLevelRushAward(AnimationManager menu, Action next) => Rush.CheckLevelRushAward((isReady, prize) =>
    {
        menu.IsReadyToOpenLevelRushAward = isReady;
        if (!isReady)
        {
            next();
            return;
        }

        PopupHideManager.HidePopupWithAnim(menu.Node, () =>
        {
            // The prize takes over the win, and with it the rush popup that the win's bar may have opened.
            var popups = PopupManager.SharedManager();
            popups.RemoveLevelRushPopup();
            if (prize == "50%") popups.CreateAwardPrizeAt50PercentLevelRushPopup();
            else popups.CreateAwardPrizeAt100PercentLevelRushPopup();
            popups.RemoveMenuCompletePopup();
        });
    });
}
