using System.Globalization;

namespace Plumora.Game.Shell;

// The links that open the game, and the gems that a link gives once.
public sealed partial class InitScript
{
    private const string FirstRunKey = "ZubFirstRun";
    private const string HasComeFromFacebookKey = "Wex_HasComeFromFacebookKey";

    public static bool HasComeFromFacebook() => Prefs.Has(HasComeFromFacebookKey);

    /// <summary>A link that opened the game gives gems once; which link gives how many is in the settings.</summary>
    public void CheckForDeepLinking()
    {
        if (!Social.IsInitialized) return;
        App.Service<ISocialGraph>().FetchDeferredAppLink(DeepLinkCallback);
    }

    /// <summary>
    /// Only the first check of all is a first run, whether or not a link came with it: a player who started the game on their own
    /// and follows a link later is welcomed back.
    /// </summary>
    private void DeepLinkCallback(AppLinkResult link)
    {
        if (link.Url != "" || link.TargetUrl != "")
        {
            var token = DefaultData.gems5DeepLinkURLs.FirstOrDefault(token =>
                link.TargetUrl.Contains(token, StringComparison.Ordinal) || link.Url.Contains(token, StringComparison.Ordinal));
            Log.Info($"Opened by the link {Links.ForLog(link.Url)}.");
            if (token is not null) AwardFreeGems(Prefs.GetInt(FirstRunKey) == 0, token, null);
        }

        Prefs.SetInt(FirstRunKey, 1);
        Prefs.Save();
    }

    /// <summary>
    /// Offers the gems that the settings give the link; 0 only marks the player as one who came by a link. The link's key is the
    /// matched token without any scheme, so the settings name a link the same way however it arrived.
    /// </summary>
    private void AwardFreeGems(bool isFirstRun, string url, Action? callback)
    {
        const int Unset = -1, Default = 5;
        var key = url.Contains("://", StringComparison.Ordinal) ? url[(url.IndexOf("://", StringComparison.Ordinal) + 3)..] : url;
        var gems = DefaultData.SharedData().GetDeepLinkGems(key);
        if (gems == Unset) gems = Default;
        if (gems == 0)
        {
            Prefs.SetInt(HasComeFromFacebookKey, 1);
            Prefs.Save();
            return;
        }

        if (gems < 0) return;
        var popup = Templates.Spawn(DeepLinkPopup.TemplateName, PopupManager.SharedManager().canvasGlobalTransform).Require<DeepLinkPopup>();
        popup.Node.Scale = Vector2.One;
        popup.Node.Z = 0;
        // Each link that arrives is a gift of its own; a claim is paid once, also across a kill.
        popup.GrantId = $"deeplink:{key}:{App.Current.Clock.GetUtcNow().UtcTicks.ToString(CultureInfo.InvariantCulture)}";
        popup.Init(isFirstRun, gems, callback);
    }
}
