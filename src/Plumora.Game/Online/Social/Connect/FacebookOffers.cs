using System.Globalization;

namespace Plumora.Game.Online;

/// <summary>What the two designs of the free-gems offer share: started by the game they show their own face, else they hand over.</summary>
public abstract class FacebookOffer(Label? freeGemsText) : Component
{
    protected static InitScript Game => InitScript.Instance;

    protected static int Gems => DefaultData.SharedData().FirstFBLoginGems;

    public void Show(bool success, bool showFBButton, string? title, string? message, string? buttonTxt, bool isFromOutSide)
    {
        BeforeShow();
        if (!isFromOutSide)
        {
            var popup = PopupManager.SharedManager().CreateFacebookPopup1();
            popup.Get<FacebookQueuedPopup>()?.Destroy();
            var connect = popup.Require<FacebookPopup>();
            connect.Show(success, showFBButton, title, message, buttonTxt);
            connect.OnHidePopup = () => Hide(false);
            Node.Active = false;
            return;
        }

        WriteOffer();
        Node.Active = true;
        AfterShow();
    }

    public void FacebookButtonPressed()
    {
        SoundController.SharedController().PlayButtonClickSound();
        Game.LoginWithReadPermissions(succeeded =>
        {
            if (!IsRunning) return;
            if (succeeded) Show(true, false, Text("Success!"), Text("Connected to Facebook!"), Text("Continue"), false);
            else Show(false, true, Text("Failed!"), Text("Unable to Connect to Facebook. Try Again Later"), "", false);
        });
    }

    public void Hide(bool instantHide)
    {
        HideSound();
        Features.SignIn(SignInStop.MapArrived, LevelsMap.GetMaximumUnlockedLevel() + 1);
        if (instantHide) DestroyPopup(true);
        else PopupHideManager.HidePopupWithAnim(Node, () => DestroyPopup(false));
    }

    public abstract void DestroyPopup(bool isInstant);

    protected abstract string OfferText();

    protected virtual void BeforeShow() { }

    protected virtual void AfterShow() { }

    protected abstract void HideSound();

    /// <summary>Created straight from its template, the offer shows its own face.</summary>
    protected override void OnEnabled() => WriteOffer();

    protected static string? Text(string key) => LocalizationController.GetTranslation(key);

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    protected static Node Build<T>(string name, T popup, Node picture, Label offerLabel, QueuedPopup queued) where T : FacebookOffer =>
        Theme.Popup(name, "Free Gems!",
                picture,
                offerLabel.Node,
                Theme.Body("MessageText", "FacebookPopup_NotConnectedText"),
                ConnectPictures.FacebookButton().OnClick((FacebookOffer offer) => offer.FacebookButtonPressed()))
            .WithClose((FacebookOffer offer) => offer.Hide(false))
            .With(popup, queued);

    private void WriteOffer()
    {
        if (freeGemsText is null) return;
        freeGemsText.RichText = true;
        freeGemsText.Text = OfferText();
    }
}

/// <summary>The offer of "+N Free Gems!" for connecting.</summary>
public sealed class FacebookPopup2(Label? freeGemsText) : FacebookOffer(freeGemsText)
{
    public const string TemplateName = "FacebookPopup2";

    /// <summary>Closing this offer closes the one it was shown over, and lets the queue go on for both.</summary>
    public override void DestroyPopup(bool isInstant)
    {
        if (Scene.Find<FacebookPopup3>() is { } first && first.Node != Node)
        {
            if (first.Node.Get<FacebookQueuedPopup3>() is { IsDoomed: false } queued) queued.Dismiss(isInstant);
            PopupManager.SharedManager().RemovePopup(first.Node);
        }

        if (Node.Get<FacebookQueuedPopup2>() is { IsDoomed: false } own) own.Dismiss(isInstant);
        PopupManager.SharedManager().RemovePopup(Node);
    }

    protected override string OfferText() => "+" + Number(Gems) + " " + Text("Free Gems!");

    protected override void AfterShow() => SoundController.SharedController().PlaySwishSound();

    protected override void HideSound() { }

    [Template("Popups/" + TemplateName)]
    private static Node Build()
    {
        var offer = Theme.Text("FreeGemsText", null, TextStyles.Title.Sized(64)).Sized(Theme.ContentWidth, 90);
        var label = offer.Require<Label>();
        return Build(TemplateName, new FacebookPopup2(label), ConnectPictures.Offer(), label, new FacebookQueuedPopup2());
    }
}

/// <summary>The offer of "Free N Gems!" with the number in gold. When it goes it may ask about an account and offer again.</summary>
public sealed class FacebookPopup3(Label? freeGemsText) : FacebookOffer(freeGemsText)
{
    public const string TemplateName = "FacebookPopup3";
    private const string Gold = "#FFD201FF";

    /// <summary>
    /// Closing the offer is the player's answer to it: no question about an account and no second offer of the same gems follow.
    /// The start-up queue asks that question before its offers, not after the player turned one down.
    /// </summary>
    public override void DestroyPopup(bool isInstant) => HidePopup(isInstant);

    public void HidePopup(bool isInstant)
    {
        if (Node.Get<FacebookQueuedPopup3>() is { IsDoomed: false } queued) queued.Dismiss(isInstant);
        PopupManager.SharedManager().RemovePopup(Node);
    }

    protected override string OfferText() => $"{Text("Free")} <color={Gold}>{Number(Gems)}</color> {Text("Gems!")}";

    protected override void BeforeShow() => SoundController.SharedController().PlaySwishSound();

    protected override void HideSound() => SoundController.SharedController().PlayButtonClickSound();

    [Template("Popups/" + TemplateName)]
    private static Node Build()
    {
        var offer = Theme.Text("FreeGemsText", null, TextStyles.Title.Sized(64)).Sized(Theme.ContentWidth, 90);
        var label = offer.Require<Label>();
        return Build(TemplateName, new FacebookPopup3(label), ConnectPictures.Offer(), label, new FacebookQueuedPopup3());
    }
}

/// <summary>The start-up queue's turn of an offer: only for a player who says they have an account and never had the reward.</summary>
public abstract class FacebookOfferQueuedPopup : QueuedPopup
{
    /// <summary>A player who had the reward passes the turn without being asked about an account.</summary>
    public override void ShowPopup()
    {
        if (IsRewarded)
        {
            Pass();
            return;
        }

        InitScript.CheckToShowFacebookPopupPermission(hasAccount =>
        {
            if (!hasAccount || IsRewarded)
            {
                Pass();
                return;
            }

            Node.Require<FacebookOffer>().Show(false, true, Text("Sign In!"), Text("FacebookPopup_NotConnectedText"), Text("Connect"), true);
        });
    }

    public override void Dismiss(bool isInstant) => OnDismiss(isInstant);

    private static bool IsRewarded => Scene.Find<QueuedPopupManager>() is null || FacebookPopup.IsRewardSettled;

    private void Pass()
    {
        Node.Active = false;
        Node.Require<FacebookOffer>().Hide(true);
    }

    private static string? Text(string key) => LocalizationController.GetTranslation(key);
}

public sealed class FacebookQueuedPopup2 : FacebookOfferQueuedPopup
{
    public override QueuedPopupType MyType() => QueuedPopupType.kFacebookPopup2;
}

public sealed class FacebookQueuedPopup3 : FacebookOfferQueuedPopup
{
    public override QueuedPopupType MyType() => QueuedPopupType.kFacebookPopup3;
}
