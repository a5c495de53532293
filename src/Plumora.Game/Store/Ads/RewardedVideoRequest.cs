using System.Globalization;

namespace Plumora.Game.Store;

/// <summary>
/// One rewarded video asked for by one button: the curtains close, the video plays, and only this request hears how it ended.
/// Its reward is a grant of its own, paid once through the wallet when the video was watched to its end.
/// </summary>
public sealed class RewardedVideoRequest
{
    private readonly string grantId;
    private readonly Action pay;
    private readonly Action<AdStatus>? ended;
    private Node? curtains;

    private RewardedVideoRequest(string purpose, Action pay, Action<AdStatus>? ended)
    {
        grantId = $"video:{purpose}:{CustomDateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)}";
        (this.pay, this.ended) = (pay, ended);
    }

    /// <summary>Another video is on its way when the curtains are already drawn.</summary>
    public static bool IsVideoStarting => Scene.Find<Curtains>() is not null;

    /// <summary>
    /// Plays the video that <see cref="AdController.IsRewardedVideoAvailable"/> has just chosen. False, and nothing happens, while
    /// another is starting.
    /// </summary>
    /// <param name="purpose">Names the reward in the grant's id.</param>
    /// <param name="pay">Pays the reward; runs at most once, and only for a finished video.</param>
    /// <param name="ended">Hears every outcome, after the payment.</param>
    public static bool Play(string purpose, Action pay, Action<AdStatus>? ended = null)
    {
        if (IsVideoStarting) return false;
        new RewardedVideoRequest(purpose, pay, ended).Start();
        return true;
    }

    private void Start()
    {
        curtains = PopupManager.SharedManager().canvasGlobalTransform.Add(Curtains.Build());
        curtains.Require<Curtains>().Init(() =>
        {
            AdController.onRewardedVideoAd += OnRewardedVideoAd;
            AdController.SharedController().ShowRewardedVideo();
        });
    }

    private void OnRewardedVideoAd(AdStatus status, string message)
    {
        AdController.onRewardedVideoAd -= OnRewardedVideoAd;
        Log.Info(message);
        curtains.OrNull()?.Destroy();
        if (status == AdStatus.Completed) Wallet.Credit(grantId, pay);
        Guard.Run(ended, status);
    }
}
