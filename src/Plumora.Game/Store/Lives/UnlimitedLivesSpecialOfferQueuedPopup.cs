namespace Plumora.Game.Store;

/// <summary>The unlimited-lives offer in the start-up series, for a player who comes back without a life.</summary>
public sealed class UnlimitedLivesSpecialOfferQueuedPopup : QueuedPopup
{
    public const string Template = "Popups/UnlimitedLivesSpecialOfferQueued";

    public override QueuedPopupType MyType() => QueuedPopupType.kUnlimitedLivesSpecialOffer;

    public override void ShowPopup()
    {
        if (InitScript.lifes > 0)
        {
            Dismiss(true);
            Node.Destroy();
            return;
        }

        Node.Active = true;
        Node.Require<SpecialOfferUnlimitedLives>().Init(() => Dismiss(false));
    }

    /// <summary>Only tells the series; the offer removes itself.</summary>
    public override void Dismiss(bool isInstant) => OnDismiss(isInstant);

    [Template(Template)]
    private static Node Build() => SpecialOfferUnlimitedLives.Build().With(new UnlimitedLivesSpecialOfferQueuedPopup());
}
