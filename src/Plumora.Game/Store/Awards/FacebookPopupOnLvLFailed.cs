/*
 * Runs the offer of gems for a Facebook login that stands in for the failed popup. Enabling it
 * reads the amount, writes the text and counts the showing. The login button leads through
 * CheckGemsAwardStatus, which pays, to HideMe, and then to the play-on popup or the failed one.
 * The close button skips the payment. Whichever way it ends, RemoveFBPopupOnLvLFailed comes last,
 * after the next popup has been asked for.
 */
using System.Globalization;

namespace Plumora.Game.Store;

/// <summary>After a lost level: gems for connecting. Connected, the player goes back to the offer to play on with the gems in hand.</summary>
public sealed class FacebookPopupOnLvLFailed(Label gemsText) : Component
{
    public const string TemplateName = "FacebookPopupOnLvLFailed";
    private const string OpenLevelKey = "OpenLevel";
    private const string Gold = "#FFD201FF";
    private const int UnlimitedLivesHours = 1;

    /// <summary>The gems offered; the settings' amount once the popup is shown.</summary>
    public int GemsToAdd { get; private set; } = 10;

    private static PopupManager Popups => PopupManager.SharedManager();

    public void FacebookButtonPressed()
    {
        SoundController.SharedController().PlayButtonClickSound();
        InitScript.Instance.LoginWithReadPermissions(succeeded =>
        {
            // The login answers later, when this popup may already be gone; then nothing is paid
            // or opened from here.
            if (!IsRunning) return;
            if (!succeeded)
            {
                Popups.CreateMenuFailedPopup();
                Popups.RemoveFBPopupOnLvLFailed();
                return;
            }

            InitScript.IsFBLoginFromGame = true;
            // The payment is settled before the hide begins, so the balance shown afterwards
            // already includes the gems.
            CheckGemsAwardStatus(awarded => HideMe(() =>
            {
                // Play-on needs both a payment made just now and an existing PreFailed node. A
                // reward paid earlier gives false and leads to the failed popup.
                if (awarded && Popups.canvasGlobalTransform.Find("PreFailed") is { } playOn)
                {
                    playOn.Active = true;
                    // The label is searched for even if inactive, and a missing one is skipped
                    // without stopping the flow.
                    playOn.FindDeep("Gems/Gems")?.Find<Label>(includeInactive: true)?.Text = InitScript.Gems.ToString(CultureInfo.InvariantCulture);
                }
                else
                {
                    Popups.CreateMenuFailedPopup();
                }

                Popups.RemoveFBPopupOnLvLFailed();
            }));
        });
    }

    /// <summary>The close button: a player who quit goes back to the failed popup; one who lost is first offered a survey.</summary>
    public void Close() => HideMe(() =>
    {
        // A missing LevelManager counts as not having quit, so it takes the survey branch.
        if (LevelManager.THIS.OrNull() is { didQuitLevel: true }) Popups.CreateMenuFailedPopup();
        else PollfishSurveyController.SharedController().ShowPollfishGameOverOfferPopup();
        Popups.RemoveFBPopupOnLvLFailed();
    });

    public void HideMe(Action callback) => PopupHideManager.HidePopupWithAnim(Node, callback);

    /// <summary>Pays the first-connection reward unless it was paid; tells whether it paid now.</summary>
    public void CheckGemsAwardStatus(Action<bool> callback)
    {
        // Saved before the reward is looked at, so it is stored even when nothing is paid; a
        // highest unlocked level of 7 stores 8.
        Prefs.SetInt(OpenLevelKey, LevelsMap.GetMaximumUnlockedLevel() + 1);
        Prefs.Save();
        var awarded = false;
        // If the queue or the game is missing, or the queue has the gems marked as awarded, the
        // result stays false, and the callback still runs.
        if (Scene.Find<QueuedPopupManager>() is { } queue && !queue.IsGemsAwarded() && InitScript.Instance.OrNull() is { } game)
        {
            var gems = GemsToAdd;
            // The wallet runs the payment under the grant's id and tells whether it paid. Gems,
            // the queue's mark and the hour of unlimited lives belong to that one grant, so a
            // refused grant gives none of them and logs nothing.
            awarded = Wallet.Credit(FacebookPopup.RewardGrant, () =>
            {
                game.AddGems(gems, true, false);
                queue.SetGemsFBLoginSuccess();
                game.giftBoxPopUpManager.OrNull()?.AwardInifiteLives(UnlimitedLivesHours);
            });
            if (awarded) EventLogger.ResourceEventAsSource(gems, "GemsAward", "Facebook Login Award");
        }

        Guard.Run(callback, awarded);
    }

    protected override void OnEnabled()
    {
        // The amount has to be read before the text is built, as both the text and the later
        // payment use GemsToAdd.
        GemsToAdd = DefaultData.SharedData().FirstFBLoginGems;
        // The amount is wrapped in a color tag, which only rich text renders as color.
        gemsText.RichText = true;
        gemsText.Text = LocalizationController.GetTranslation("FacebookPopupOnLvLFailed_FreeGemsText")
            ?.Replace("{gemscount}", $"<color={Gold}>{GemsToAdd.ToString(CultureInfo.InvariantCulture)}</color>", StringComparison.Ordinal);
        // Uses up one showing of the 24-hour window: with a limit of 2, the second showing makes
        // the count 2, and the offer is no longer due.
        FreeGemsControllerOnLvLFailed.SharedInstance().IncreamentPopupShownCount(1);
    }

    [Template("Popups/" + TemplateName)]
    private static Node Build() =>
        Theme.Popup(TemplateName, "Free Gems!",
                new Node("Picture",
                    Theme.Rays(340).At(110, 0),
                    Theme.Character(Mood.Worried, 230).At(-140, -10),
                    Theme.Icon("Gems", "Icons/gem_pile_large", 210).At(110, 0).With(new Idle { Swell = 0.04f, Period = 1.4f }))
                    .Sized(Theme.ContentWidth, 250),
                Theme.Paragraph("GemsText", null, TextStyles.Heading).KeepPart(out Label gems),
                ConnectPictures.FacebookButton().OnClick((FacebookPopupOnLvLFailed popup) => popup.FacebookButtonPressed()))
            .WithClose((FacebookPopupOnLvLFailed popup) => popup.Close())
            .With(new FacebookPopupOnLvLFailed(gems));
}
