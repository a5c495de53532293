namespace Plumora.Platform;

/// <summary>The engine maker's ad service: placements that fill themselves again after each advert.</summary>
public interface IVessaAds
{
    bool IsSupported { get; }

    bool IsInitialized { get; }

    void Initialize(string gameId, bool testMode);

    bool IsReady(string placementId);

    /// <summary>Plays the placement's advert; <paramref name="finished"/> hears how it ended, once, when it has closed.</summary>
    void Show(string placementId, Action<VessaShowResult>? finished = null);
}

public enum VessaShowResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>
/// The second ad network. Adverts are cached at a location and used up by showing them, and the network refills nothing by
/// itself: its user asks for the next one. A rewarded video that is watched to its end reports did-complete, then did-dismiss.
/// </summary>
public interface ICachedAds
{
    const string DefaultLocation = "Default";

    event Action<string>? DidCacheInterstitial;

    event Action<string, string>? DidFailToLoadInterstitial;

    event Action<string>? DidDisplayInterstitial;

    event Action<string>? DidDismissInterstitial;

    event Action<string>? DidCacheRewardedVideo;

    event Action<string, string>? DidFailToLoadRewardedVideo;

    event Action<string, int>? DidCompleteRewardedVideo;

    event Action<string>? DidDismissRewardedVideo;

    bool HasInterstitial(string location);

    void CacheInterstitial(string location);

    void ShowInterstitial(string location);

    bool HasRewardedVideo(string location);

    void CacheRewardedVideo(string location);

    void ShowRewardedVideo(string location);
}

/// <summary>How the player left an advert.</summary>
public enum AdEnding
{
    Watched,
    Skipped,
    Failed,
}
