namespace Plumora.Game.Store;

/// <summary>Decides when an interstitial is due. Ads are switched off, so one never is.</summary>
public sealed class AdsManager : Component
{
    private const string AdsRemovedKey = ">:)f:{_)ubj(*5)";

    public bool showAutomatically;
    public bool isInitialized;

    /// <summary>True while ads are switched off, too: nothing should offer to remove ads that never show.</summary>
    public static bool IsAdsRemoved() => true;

    public static void CheckAndShowInterstital() { }

    public void SetAdsRemovedKey()
    {
        Prefs.SetInt(AdsRemovedKey, 1);
        Prefs.Save();
    }

    public void CheckValidity() { }
}
