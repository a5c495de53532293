namespace Plumora.Game.Level;

/// <summary>On the level-complete popup: offers another try when the stars fell short of what a feature gives for more.</summary>
public sealed class MenuComplete : Component
{
    public required Node scoreBoxObj, tryAgainTextObj, nextBtn, tryAgainBtn, tryAgainNextBtn;
    public Node? progressPlaceholderObj, levelRushInfoObj;

    /// <summary>The features' bars along the top, each with whether it shows on this win.</summary>
    internal IReadOnlyList<(Node Bar, Func<bool> Shows)> Bars { get; init; } = [];

    private static bool IsKeyMissed => LevelPlay.Kind.PaysFeatures && Features.WinPopupTryAgainDue();

    public void OnClickTryAgainNext()
    {
        tryAgainTextObj.Active = tryAgainBtn.Active = true;
        foreach (var node in (Node?[])[scoreBoxObj, nextBtn, tryAgainNextBtn, progressPlaceholderObj, levelRushInfoObj, .. Bars.Select(static bar => bar.Bar)])
            node?.Active = false;
    }

    protected override void OnCreated() => tryAgainNextBtn.OnClick(OnClickTryAgainNext);

    protected override void OnEnabled()
    {
        if (IsKeyMissed)
            (tryAgainBtn.Active, nextBtn.Active, tryAgainNextBtn.Active) = (false, false, true);
    }
}
