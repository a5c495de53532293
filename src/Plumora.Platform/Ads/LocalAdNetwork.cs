namespace Plumora.Platform;

/// <summary>What the two pretend ad networks share: a no-fill switch and the sample advert that stands for every advert.</summary>
public abstract class LocalAdNetwork(App app, Connectivity network) : LocalService(app, network)
{
    /// <summary>While set, no advert is ever filled: caching fails and nothing becomes ready.</summary>
    public bool NoFill { get; set; }

    /// <summary>
    /// While set, an advert is played in the window and the player's Skip or Close ends it. A test clears it to have adverts
    /// end by <see cref="LocalService.Outcome"/> alone: succeeded is watched, cancelled is skipped, failed never showed.
    /// </summary>
    public bool AsksThePlayer { get; set; } = true;

    /// <summary>Whether an advert is on the screen now.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Answers whether an advert can be had, on a later frame.</summary>
    protected void Fill(Action<bool> filled) => Answer(outcome => filled(outcome == ServiceOutcome.Succeeded && !NoFill));

    protected void Play(bool rewarded, Action<AdEnding> ended)
    {
        IsPlaying = true;
        void End(AdEnding ending)
        {
            IsPlaying = false;
            ended(ending);
        }

        if (AsksThePlayer)
            SampleAdvert.Show(App, rewarded, ending => Answer(_ => End(ending)));
        else
            Answer(outcome => End(outcome switch
            {
                ServiceOutcome.Succeeded => AdEnding.Watched,
                ServiceOutcome.Cancelled => AdEnding.Skipped,
                _ => AdEnding.Failed,
            }));
    }
}

/// <summary>The engine maker's ad service, pretended. Its placements are filled soon after start and again after each advert.</summary>
public sealed class LocalVessaAds(App app, Connectivity network) : LocalAdNetwork(app, network), IVessaAds
{
    /// <summary>The placement that holds interstitials; the others hold rewarded videos.</summary>
    public const string InterstitialPlacement = "video";

    private readonly HashSet<string> ready = [];
    private readonly HashSet<string> asked = [];

    public bool IsSupported => true;

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode) => IsInitialized = true;

    public bool IsReady(string placementId)
    {
        if (!IsInitialized || IsPlaying)
            return false;
        if (!ready.Contains(placementId))
            Refill(placementId);
        return ready.Contains(placementId);
    }

    public void Show(string placementId, Action<VessaShowResult>? finished = null)
    {
        if (IsPlaying || !ready.Remove(placementId))
        {
            Answer(_ => Guard.Run(finished, VessaShowResult.Failed));
            return;
        }

        Play(placementId != InterstitialPlacement, ending =>
        {
            Refill(placementId);
            Guard.Run(finished, ending switch
            {
                AdEnding.Watched => VessaShowResult.Finished,
                AdEnding.Skipped => VessaShowResult.Skipped,
                _ => VessaShowResult.Failed,
            });
        });
    }

    /// <summary>Asks once at a time for the placement's next advert; one that is not filled is asked for again when wanted.</summary>
    private void Refill(string placementId)
    {
        if (!asked.Add(placementId))
            return;
        Fill(filled =>
        {
            asked.Remove(placementId);
            if (filled)
                ready.Add(placementId);
        });
    }
}

/// <summary>The second ad network, pretended: adverts are cached on request and used up by being shown.</summary>
public sealed class LocalCachedAds(App app, Connectivity network) : LocalAdNetwork(app, network), ICachedAds
{
    private const int Reward = 1;

    private readonly HashSet<string> interstitials = [];
    private readonly HashSet<string> videos = [];

    public event Action<string>? DidCacheInterstitial;

    public event Action<string, string>? DidFailToLoadInterstitial;

    public event Action<string>? DidDisplayInterstitial;

    public event Action<string>? DidDismissInterstitial;

    public event Action<string>? DidCacheRewardedVideo;

    public event Action<string, string>? DidFailToLoadRewardedVideo;

    public event Action<string, int>? DidCompleteRewardedVideo;

    public event Action<string>? DidDismissRewardedVideo;

    public bool HasInterstitial(string location) => interstitials.Contains(location);

    public bool HasRewardedVideo(string location) => videos.Contains(location);

    public void CacheInterstitial(string location) => Fill(filled =>
    {
        if (filled && interstitials.Add(location))
            Guard.Run(DidCacheInterstitial, location);
        else if (!filled)
            Guard.Run(DidFailToLoadInterstitial, location, "No ad found");
    });

    public void CacheRewardedVideo(string location) => Fill(filled =>
    {
        if (filled && videos.Add(location))
            Guard.Run(DidCacheRewardedVideo, location);
        else if (!filled)
            Guard.Run(DidFailToLoadRewardedVideo, location, "No ad found");
    });

    public void ShowInterstitial(string location)
    {
        if (IsPlaying || !interstitials.Remove(location))
        {
            Answer(_ => Guard.Run(DidFailToLoadInterstitial, location, "No ad cached"));
            return;
        }

        Guard.Run(DidDisplayInterstitial, location);
        Play(rewarded: false, ending =>
        {
            if (ending == AdEnding.Failed)
                Guard.Run(DidFailToLoadInterstitial, location, "The ad could not be shown");
            else
                Guard.Run(DidDismissInterstitial, location);
        });
    }

    public void ShowRewardedVideo(string location)
    {
        if (IsPlaying || !videos.Remove(location))
        {
            Answer(_ => Guard.Run(DidFailToLoadRewardedVideo, location, "No ad cached"));
            return;
        }

        Play(rewarded: true, ending =>
        {
            if (ending == AdEnding.Failed)
            {
                Guard.Run(DidFailToLoadRewardedVideo, location, "The ad could not be shown");
                return;
            }

            if (ending == AdEnding.Watched)
                Guard.Run(DidCompleteRewardedVideo, location, Reward);
            Guard.Run(DidDismissRewardedVideo, location);
        });
    }
}
