/*
 * Announces the gems that a gift code brought and credits nothing itself. Show creates the popup
 * from the template that Build registers, and Init writes the amount into the two labels that
 * Build passed to the constructor. The Continue button leads to Close, which plays the hide
 * animation and then destroys the node.
 */
using System.Globalization;

namespace Plumora.Game.Online;

/// <summary>What a gift code brought: its gems, already in the top bar's count, shown over the screen it was typed on.</summary>
public sealed class GiftCodeReward(Label amountText, Label messageText) : Component
{
    public const string TemplateName = "GiftCodeReward";

    private bool isClosing;

    public static void Show(int gems)
    {
        var popups = PopupManager.SharedManager();
        popups.CreatePrefab(TemplateName, popups.canvasGlobalTransform).Require<GiftCodeReward>().Init(gems);
    }

    private void Init(int gems)
    {
        var count = gems.ToString(CultureInfo.InvariantCulture);
        amountText.Text = "+" + count;
        // Only a count of 1 takes the singular term. If the text is missing, the pattern falls
        // back to "{0}", so 25 gems still read as "25".
        messageText.Text = string.Format(CultureInfo.InvariantCulture, Localization.Get(gems == 1 ? "GiftCode_Gem" : "GiftCode_Gems") ?? "{0}", count);
        SoundController.SharedController().PlaySwishSound();
    }

    private void Close()
    {
        // The node lives until the hide callback destroys it, so a second tap can still arrive;
        // the flag keeps the sound and the animation from starting twice.
        if (isClosing) return;
        isClosing = true;
        SoundController.SharedController().PlayButtonClickSound();
        PopupHideManager.HidePopupWithAnim(Node, () => Node.Destroy());
    }

    [Template("Popups/" + TemplateName)]
    private static Node Build() =>
        Theme.Popup(TemplateName, "RewardPopup_Title",
                new Node("Prize", Theme.Rays(400).At(0, 36), Theme.Sparkles(320, 240).At(0, 36),
                    Theme.Icon("Gems", "Icons/gem_pile_large", 220).At(0, 36).With(new Idle { Swell = 0.04f }),
                    Theme.Number("Amount", null, 72).Dock(Anchor.Bottom).KeepPart(out Label amount)).Sized(Theme.ContentWidth, 330),
                Theme.Body("Message", null).KeepPart(out Label message),
                Theme.Button("Continue", "WarningPopup_Continue").OnClick((GiftCodeReward reward) => reward.Close()))
            .With(new GiftCodeReward(amount, message));
}
