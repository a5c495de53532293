using System.Globalization;

namespace Plumora.Game.Online;

/// <summary>
/// The connect and connected popup: a picture of either state, the login button or a plain one, and three texts. A successful
/// connection gives the first-connection reward, once per installation.
/// </summary>
public sealed class FacebookPopup(Label titleText, Label messageText, Label buttonText, Node normalButton, Node facebookButton,
    Node connectedImg, Node NotConnectedImg) : Component
{
    public const string TemplateName = "FacebookPopup";

    /// <summary>The grant under which the first connection pays.</summary>
    public const string RewardGrant = "facebook:first-connection";

    private const string OpenLevelKey = "OpenLevel";
    private const float GemEffectDelay = 1;
    private const int UnlimitedLivesHours = 1;

    /// <summary>Runs when the popup starts to hide.</summary>
    public Action? OnHidePopup;

    private QueuedPopupManager? waitedQueue;

    private static InitScript Game => InitScript.Instance;

    public void Show(bool success, bool showFBButton, string? title, string? message, string? buttonTxt)
    {
        SoundController.SharedController().PlaySwishSound();
        facebookButton.Active = showFBButton;
        normalButton.Active = !showFBButton;
        connectedImg.Active = success;
        NotConnectedImg.Active = !success;
        if (success)
        {
            // The connection that pays says what for, in place of the plain news of the sign-in.
            if (CheckGemsAwardStatus()) message = RewardText();
            Features.SignIn(SignInStop.ConnectedShown, LevelsMap.GetMaximumUnlockedLevel() + 1);
        }

        buttonText.Text = buttonTxt;
        titleText.Text = title;
        messageText.Text = message;
        Node.Active = true;
    }

    public void FacebookButtonPressed()
    {
        if (!ServerController.IsInternetAvailable())
        {
            Game.AddListenerMethods(PopupManager.SharedManager().CreateNotConnectedPopup());
            return;
        }

        SoundController.SharedController().PlayButtonClickSound();
        Game.LoginWithReadPermissions(succeeded =>
        {
            if (!IsRunning) return;
            if (succeeded) Show(true, false, Text("Success!"), Text("Connected to Facebook!"), Text("Continue"));
            else Show(false, true, Text("Failed!"), Text("Unable to Connect to Facebook. Try Again Later"), "");
        });
    }

    public void NormalButtonPressed()
    {
        SoundController.SharedController().PlayButtonClickSound();
        Hide(false);
    }

    public void Hide(bool instantHide)
    {
        // A popup that passes its turn unseen leaves without a sound.
        if (Node.ActiveInHierarchy) SoundController.SharedController().PlaySwishSound();
        Features.SignIn(SignInStop.MapArrived, LevelsMap.GetMaximumUnlockedLevel() + 1);
        Guard.Run(OnHidePopup);
        if (instantHide) DestroyPopup(true);
        else PopupHideManager.HidePopupWithAnim(Node, () => DestroyPopup(false));
    }

    public void DestroyPopup(bool isInstant)
    {
        if (Node.Get<FacebookQueuedPopup>() is { IsDoomed: false } queued) queued.Dismiss(isInstant);
        PopupManager.SharedManager().RemovePopup(Node);
    }

    /// <summary>
    /// Remembers where to open the map and gives the reward. While the start-up popups show, only the flight of the gems waits for
    /// them to end: the payment does not, since a game closed before the last of them would lose it, and a later connection of the
    /// same account, which by then has progress online, is never paid.
    /// </summary>
    /// <remarks>
    /// Over a level's own popups the stored level stays the one played: their titles and the board's banner read it, and the way
    /// on from the level stores the next one itself.
    /// </remarks>
    /// <returns>True when the reward was paid now.</returns>
    public bool CheckGemsAwardStatus()
    {
        if (Shared<LevelManager>.Current is not { gameStatus: not GameState.Map })
        {
            Prefs.SetInt(OpenLevelKey, LevelsMap.GetMaximumUnlockedLevel() + 1);
            Prefs.Save();
        }

        if (Scene.Find<QueuedPopupManager>() is not { } queue || queue.IsGemsAwarded() || !AwardGems()) return false;
        if (!queue.IsQueuedPopUpShowing || waitedQueue is not null) return true;
        waitedQueue = queue;
        queue.OnQueuedPopUpsShown += OnQueuedPopupShown;
        return true;
    }

    public void OnQueuedPopupShown(bool status)
    {
        waitedQueue?.OnQueuedPopUpsShown -= OnQueuedPopupShown;
        waitedQueue = null;
        if (status) PlayGemEffect();
    }

    /// <summary>The reward for the first connection: gems and an hour of unlimited lives, paid once under one grant. True when paid now.</summary>
    private static bool AwardGems()
    {
        if (InitScript.Instance.OrNull() is not { } game) return false;
        var amount = DefaultData.SharedData().FirstFBLoginGems;
        var paid = Wallet.Credit(RewardGrant, () =>
        {
            game.AddGems(amount, true, false);
            Scene.Find<QueuedPopupManager>()?.SetGemsFBLoginSuccess();
            game.giftBoxPopUpManager.OrNull()?.AwardInifiteLives(UnlimitedLivesHours);
        });
        if (!paid) return false;
        EventLogger.ResourceEventAsSource(amount, "GemsAward", "Facebook Login Award");
        return true;
    }

    private static void PlayGemEffect()
    {
        if (InitScript.Instance.OrNull() is { } game) game.After(GemEffectDelay, () => Scene.Find<AnimatedGemIcon>()?.PlayEffect());
    }

    /// <summary>
    /// Whether the first sign-in's reward is settled on this data folder: paid here, or refused to an account that had progress
    /// online. From then on nothing offers it.
    /// </summary>
    public static bool IsRewardSettled => Wallet.HasPaid(RewardGrant) || Scene.Find<QueuedPopupManager>()?.IsGemsAwarded() == true;

    /// <summary>
    /// A first sign-in that no connect popup paid: one made under a won level's scores, or one that the game was killed in after
    /// the sign-in was kept and before its reward. The player, signed in, not paid and not known online from before, is paid now
    /// and, once the start-up popups are over, told as a connect popup would have told them: the success face, and the gems
    /// flying to their counter.
    /// </summary>
    public static void PayRewardOwed()
    {
        if (!ServerController.SharedController().IsLoggedIn() || IsRewardSettled || Scene.Find<QueuedPopupManager>() is not { } queue) return;
        if (AwardGems()) queue.AfterSeries(AnnounceRewardOwed);
    }

    private static void AnnounceRewardOwed()
    {
        if (InitScript.Instance.OrNull() is null || !ServerController.SharedController().IsLoggedIn()) return;
        var popup = PopupManager.SharedManager().CreateFacebookPopup1();
        popup.Get<FacebookQueuedPopup>()?.Destroy();
        popup.Require<FacebookPopup>().Show(true, false, Text("Success!"), RewardText(), Text("Continue"));
        PlayGemEffect();
    }

    protected override void OnDestroyed()
    {
        OnHidePopup = null;
        waitedQueue?.OnQueuedPopUpsShown -= OnQueuedPopupShown;
    }

    [Template("Popups/" + TemplateName)]
    private static Node Build() =>
        Theme.Popup(TemplateName, "",
                ConnectPictures.Both(out var connected, out var notConnected),
                Theme.Body("MessageText", null).KeepPart(out Label message),
                ConnectPictures.FacebookButton().OnClick((FacebookPopup popup) => popup.FacebookButtonPressed()).Keep(out var facebook),
                Theme.Button("NormalButton", null).OnClick((FacebookPopup popup) => popup.NormalButtonPressed()).Keep(out var normal))
            .WithClose((FacebookPopup popup) => popup.Hide(false))
            .Keep(out var popup)
            .With(new FacebookPopup(popup.FindDeep("Panel/Ribbon/Title")!.Require<Label>(), message, normal.FindDeep("Text")!.Require<Label>(),
                normal, facebook, connected, notConnected), new FacebookQueuedPopup());

    private static string? Text(string key) => LocalizationController.GetTranslation(key);

    /// <summary>What the first connection gave: its gems and its hour of unlimited lives.</summary>
    private static string? RewardText() => Text("FacebookPopup_RewardText")
        ?.Replace("{gemscount}", DefaultData.SharedData().FirstFBLoginGems.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}

/// <summary>
/// The start-up queue's turn of <see cref="FacebookPopup"/>: only a player who had the reward, says they have an account and is
/// signed out now is reminded to sign in again. Anyone else passes the turn without being asked about an account.
/// </summary>
public sealed class FacebookQueuedPopup : QueuedPopup
{
    public override void ShowPopup()
    {
        if (!IsRewardedAndSignedOut)
        {
            HidePopup();
            return;
        }

        InitScript.CheckToShowFacebookPopupPermission(hasAccount =>
        {
            if (!hasAccount || !IsRewardedAndSignedOut)
            {
                HidePopup();
                return;
            }

            Node.Require<FacebookPopup>().Show(false, true, Text("Sign In!"), Text("You are not\nconnected :("), Text("Connect"));
        });
    }

    private static bool IsRewardedAndSignedOut =>
        Scene.Find<QueuedPopupManager>()?.IsGemsAwarded() == true && !ServerController.SharedController().IsLoggedIn();

    public override void Dismiss(bool isInstant) => OnDismiss(isInstant);

    public override QueuedPopupType MyType() => QueuedPopupType.kFacebookPopup1;

    private void HidePopup()
    {
        Node.Active = false;
        Node.Require<FacebookPopup>().Hide(true);
    }

    private static string? Text(string key) => LocalizationController.GetTranslation(key);
}
