using System.Globalization;

namespace Plumora.Game.Online;

/// <summary>The gift of gems for a player who arrived through one of the game's links. Claiming is the only way out.</summary>
public sealed class DeepLinkPopup(Label messageText) : Component
{
    public const string TemplateName = "DeepLinkPopup";

    /// <summary>Beyond its parent on every side, so that nothing behind it takes a touch.</summary>
    private const float Overhang = 10;

    public int gemsToAward;
    public Action? OnDismissCallback;

    /// <summary>The player came for this gift: it stays above the popups that greet the visit after it.</summary>
    public static void KeepOnTop(Node canvas)
    {
        foreach (var popup in canvas.FindAll<DeepLinkPopup>()) popup.Node.MoveToFront();
    }

    /// <summary>The id the gems are paid under, one per link that arrived.</summary>
    public string GrantId { get; set; } = "";

    public void Init(bool isFirstRun, int gems, Action? onDismiss)
    {
        gemsToAward = gems;
        Node.Find("Panel/Ribbon/Title")!.Require<Label>().Text = Localization.Get(isFirstRun ? "Free Gems" : "Welcome Back");
        messageText.Text = $"{Localization.Get("Claim your free")} {gems.ToString(CultureInfo.InvariantCulture)} {Localization.Get("Gems Now!")}";
        Node.Stretch(-Overhang);
        OnDismissCallback = onDismiss;
        EventLogger.LogDeepLinkingGems(gems);
    }

    public void OnClaimPressed()
    {
        SoundBase.Instance.Play(SoundBase.Instance.cash);
        if (Wallet.Credit(GrantId, gemsToAward))
            EventLogger.ResourceEventAsSource(gemsToAward, "GemsAward", "Deep link Gems Award");
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            Guard.Run(OnDismissCallback);
            Node.Destroy();
        });
    }

    [Template(TemplateName)]
    private static Node Build() =>
        Theme.Popup(TemplateName, "",
                Theme.Icon("Gems", "Icons/gem_pile_large", 220),
                Theme.Body("Message", null).KeepPart(out Label message),
                Theme.Button("ClaimButton", "DeepLinkPopup_Claim", ButtonKind.Go).OnClick((DeepLinkPopup popup) => popup.OnClaimPressed()))
            .With(new DeepLinkPopup(message));
}
