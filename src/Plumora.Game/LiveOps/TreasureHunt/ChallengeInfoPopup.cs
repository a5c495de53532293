namespace Plumora.Game.LiveOps;

/// <summary>The hunt's news at the start of a visit: what the chest holds, how long is left, and the way to the hunt map.</summary>
public sealed class ChallengeInfoPopup : Component
{
    private Label? timeLeft;

    private static MiniChallengesController Hunt => MiniChallengesController.SharedController();

    public void Show()
    {
        if (!Hunt.HasChallengeStarted)
        {
            OnClickCrossButton(true);
            return;
        }

        Hunt.SetPrizes(Node);
        SetText();
        Node.FindDeep("Go")?.Require<Button>().Clicked += OnClickGoButton;
        Node.FindDeep("Close")?.Require<Button>().Clicked += () => OnClickCrossButton(false);
        Node.Active = true;
        SoundController.SharedController().PlaySwishSound();
    }

    public void SetText()
    {
        Node.FindDeep("MessageText")?.Get<Label>()?.Text = Hunt.GetChallengeMessage();
        ShowTimeLeft();
    }

    /// <summary>The time left goes on with the hunt button's countdown while the popup is up.</summary>
    protected override void OnUpdate()
    {
        if (Hunt.HasChallengeStarted) ShowTimeLeft();
    }

    private void ShowTimeLeft()
    {
        if ((timeLeft ??= Node.FindDeep("timerText")?.Get<Label>()) is not { } label) return;
        var text = MiniChallengesController.RemainingTimeText();
        if (label.Text != text) label.Text = text;
    }

    public void OnClickCrossButton(bool isInstant) => PopupHideManager.HidePopupWithAnim(Node, () =>
    {
        Node.Get<ChallengeQueuedPopup>()?.Dismiss(isInstant);
        Node.Destroy();
    });

    public void OnClickGoButton() => PopupHideManager.HidePopupWithAnim(Node, () =>
    {
        InitScript.Instance.giftBoxPopUpManager.Initialize();
        Hunt.OnClickMiniChallengeBtn();
        Scene.Find<QueuedPopupManager>()?.IsQueuedPopUpShowing = false;

        // Going to the hunt answers the news as closing it does: the visit's other greetings follow once the player is back on
        // the map, and the series still ends for those waiting on it.
        Node.Get<ChallengeQueuedPopup>()?.Dismiss(false);
        Node.Destroy();
    });
}

/// <summary>Gives the hunt's news its turn among the popups at the start of a visit.</summary>
public sealed class ChallengeQueuedPopup : QueuedPopup
{
    private const float ShowDelay = 0.4f;

    public override void ShowPopup()
    {
        if (MiniChallengesController.SharedController().IsMiniChallengeActive)
            After(ShowDelay, ShowOnceTheMapIsInView);
        else
            Dismiss(true);
    }

    private void ShowOnceTheMapIsInView()
    {
        if (IsMapInView) Node.Require<ChallengeInfoPopup>().Show();
        else After(ShowDelay, ShowOnceTheMapIsInView);
    }

    public override void Dismiss(bool isInstant)
    {
        OnDismiss(isInstant);
        if (isInstant) Node.Destroy();
    }

    public override QueuedPopupType MyType() => QueuedPopupType.kMiniChallengePopup;
}

/// <summary>Marks the opened-chest popup; the controller sets it up and pays it.</summary>
public sealed class ChallengeWonPopup : Component;
