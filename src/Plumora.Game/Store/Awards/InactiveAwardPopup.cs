/*
 * Plays the welcome as a chain in which each step starts the next. Init builds the prize cells and
 * sends in the title and the heroine; her arrival starts ShowBoosters, whose last cell brings up
 * the touch prompt, and the end of the prompt's animation sets canTakeTouch. OnTouched then pays
 * through InActiveAwardController, and Dismiss hides and destroys the popup before running the
 * callback. Nothing is paid until that touch.
 */
namespace Plumora.Game.Store;

/// <summary>
/// Welcomes back a player who was away: the title drops in, the heroine rises and the prizes appear one by one. The first touch
/// after that takes them and closes the popup.
/// </summary>
public sealed class InactiveAwardPopup(Node welcomeBackTransform, Node characterTransform, Node touchToContinueTextTransform,
    Node effectToPlay, Node boostersParent) : Component
{
    private const float animDuration = 0.3f;
    private const float TitleDelay = 0.6f;
    private const float CharacterRise = 225;
    private const float CharacterSeconds = 0.6f;
    private const float CellsDelay = 0.9f;
    private const float CellSize = 150;

    private Action? OnDismissCallback;
    /// <summary>
    /// True only between the end of the prompt's animation and the first touch, so it guards
    /// against both an early touch and a second payment.
    /// </summary>
    private bool canTakeTouch;
    private IReadOnlyList<InActiveAwardType> awardTypes = [];
    /// <summary>
    /// Filled by Init in the order of the awards, which is the order ShowBoosters reveals them in.
    /// </summary>
    private readonly List<InActiveAwardBoosterInfo> cells = [];

    public bool CanTakeTouch => canTakeTouch;

    public void Init(IReadOnlyList<InActiveAwardType> awards, float inactiveDays, Action onClosed)
    {
        (awardTypes, OnDismissCallback) = (awards, onClosed);
        effectToPlay.Active = touchToContinueTextTransform.Active = false;
        foreach (var award in awards)
        {
            var cell = boostersParent.Add(InActiveAwardBoosterInfo.Build($"{award.awardBoosterType}", CellSize))
                .Require<InActiveAwardBoosterInfo>();
            // Lives are flagged because their value counts hours, not pieces.
            cell.Init(AwardGrant.PictureOf(award.awardBoosterType), award.awardValue, award.awardBoosterType == PrizesType.Lives);
            // Scaled to nothing, the cell stays unseen until ShowBoosters grows it to 1.
            cell.Node.Scale = Vector2.Zero;
            cells.Add(cell);
        }

        // The laid-out position is read first because it is the end of the move; the start keeps
        // its X and takes the canvas height as Y.
        var title = welcomeBackTransform.LocalPosition;
        AwardGrant.Animate(welcomeBackTransform, RewardAnimType.kMove, null, new Vector2(title.X, Canvas.Height), title, 1, animDuration,
            TitleDelay);
        // Her resting place must be read before she is lowered, or she would rise to the wrong
        // spot: a Y of 240 starts at 15 and returns to 240.
        var place = characterTransform.LocalPosition;
        characterTransform.LocalPosition = place - new Vector2(0, CharacterRise);
        characterTransform.MoveLocalTo(place, CharacterSeconds).OnComplete(() =>
        {
            SoundController.SharedController().PlaySwishSound();
            effectToPlay.Active = true;
            Run(ShowBoosters());
        });
        // Logged when the popup is shown, so the event does not mean that the prizes were taken.
        EventLogger.LogInactiveDaysGemsEvent(inactiveDays, awards);
    }

    /// <summary>Takes the prizes; a touch before they have all appeared does nothing.</summary>
    public void OnTouched()
    {
        if (!canTakeTouch) return;
        // Cleared before paying, so another touch during the hide stops at the check above.
        canTakeTouch = false;
        InActiveAwardController.GiveAward(awardTypes);
        Dismiss();
    }

    /// <summary>
    /// Closes without paying; the payment is made by OnTouched before it calls this.
    /// </summary>
    public void Dismiss()
    {
        SoundController.SharedController().PlayCoinGainSound();
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            var done = OnDismissCallback;
            OnDismissCallback = null;
            Node.Destroy();
            Guard.Run(done);
        });
    }

    /// <summary>
    /// Reveals the cells one after another, counted from the heroine's arrival: three cells start
    /// at about 0.9, 1.2 and 1.5 seconds.
    /// </summary>
    private Routine ShowBoosters()
    {
        yield return Wait.Seconds(CellsDelay);
        SoundController.SharedController().PlayPrizeOpenSound();
        foreach (var (index, cell) in cells.Index())
        {
            cell.Show();
            var isLast = index == cells.Count - 1;
            // Only the last cell carries the callback, so the prompt waits until all the prizes
            // have grown.
            AwardGrant.Animate(cell.Node, RewardAnimType.kScale, isLast ? ShowTouchToContinue : null, default, default, 1, animDuration, 0);
            yield return Wait.Seconds(animDuration);
        }

        // With no cells there is no last animation to bring up the prompt, and without it the
        // popup could not be touched away.
        if (cells.Count == 0) ShowTouchToContinue();
    }

    private void ShowTouchToContinue()
    {
        touchToContinueTextTransform.Active = true;
        AwardGrant.Animate(touchToContinueTextTransform, RewardAnimType.kScale, () => canTakeTouch = true, default, default, 1,
            animDuration, 0);
    }

    [Template("InactiveAwardPopup")]
    private static Node Build()
    {
        var title = Theme.Ribbon("WelcomeBack", "InactiveAward_Title", 640).At(Anchor.Top, 0, -150);
        var heroine = Theme.Character(Mood.Cheering, 380).At(0, 240);
        var rays = Theme.Rays(760).At(0, -60);
        var row = Ui.Row("Boosters", Gap.Medium).At(0, -60);
        var message = Theme.Paragraph("Message", "InactiveAward_Message", TextStyles.Outlined.Sized(40), 640).At(0, -260);
        var touch = Theme.Text("TouchToContinue", "InactiveAward_Touch", TextStyles.Outlined.Sized(36)).Sized(640, 60).At(Anchor.Bottom, 0, 220);
        // Created before the tree because the root's button needs its OnTouched; the root is
        // stretched, so a touch need not hit the panel.
        var component = new InactiveAwardPopup(title, heroine, touch, rays, row);
        var panel = new Node("Panel", rays, heroine, title, row, message, touch, new PopupHide(), new ShrinkToScreen()).Sized(800, 1200);
        return new Node("InactiveAwardPopup", Theme.Dimmer(), panel, new Button(component.OnTouched)).Stretch().With(component);
    }
}
