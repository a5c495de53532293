/*
 * Runs the start-up screen as a timed sequence while a progress bar chases the loading. OnEnabled
 * starts the logo's delayed move; its start reveals the logo and the hint, and its end reveals the
 * bar. Meanwhile DefaultData's progress event updates a target value, and OnUpdate eases the bar
 * towards it once the bar is shown.
 */
namespace Plumora.Game.Shell;

/// <summary>The start-up loading screen: the logo drops in, a hint pops up, and a bar follows the loading.</summary>
public sealed class LoadingProgressController : Component
{
    private const string welcomeMessage = "HintLoadingText_FirstTime";
    private const float LogoDelay = 0.6f;
    private const float LogoSeconds = 0.35f;
    private const float HintSeconds = 0.25f;
    private const float HurryFactor = 10;

    public required Node logoTrans;
    public required Node messagePlaceholderTrans;
    public required Label messageText;
    public required ProgressBar progressImage;
    private float imageProgressValue;
    /// <summary>
    /// Rate at which the bar closes its gap to the target. Each ForceUpdate multiplies it again: 2
    /// becomes 20, then 200.
    /// </summary>
    private float speed = 2;

    public bool IsBarShown => progressImage.Node.Active;

    public static Node Build() =>
        TitleArt.Backdrop("LoadingScreen",
            TitleArt.Logo().Hidden().Keep(out var logo),
            HintPlate().KeepPart(out Label hint).Keep(out var frame).At(Anchor.Bottom, 0, 212),
            Theme.ProgressBar("ProgressBar", 600, 44).KeepPart(out ProgressBar bar).At(Anchor.Bottom, 0, 92).Hidden(),
            new LoadingProgressController { logoTrans = logo, messagePlaceholderTrans = frame, messageText = hint, progressImage = bar });

    /// <summary>Hurries the bar to its target.</summary>
    public void ForceUpdate() => speed *= HurryFactor;

    internal static Node HintPlate(Component? textSource = null) =>
        Theme.Plate("Message", 660, 170,
            Ui.Text("Text", TextStyles.Body with { Color = Palette.Cream }).With(textSource).Stretch(new Insets(36, 22)));

    protected override void OnEnabled()
    {
        DefaultData.OnDownloadingProgressIncreased += ReadProgress;
        // Progress made before the subscription raised no event here, so the current value is read
        // once by hand.
        ReadProgress();
        messagePlaceholderTrans.Scale = Vector2.Zero;
        // Shifted by the drop first, then moved back by the same amount, so the logo lands exactly
        // where it was laid out.
        logoTrans.LocalPosition += TitleArt.LogoDrop;
        logoTrans.MoveLocalBy(-TitleArt.LogoDrop, LogoSeconds).Delayed(LogoDelay).Eased(Ease.Linear)
            .OnStart(ShowLogoAndHint).OnComplete(ShowBar);
    }

    protected override void OnUpdate()
    {
        // With a frame of 0.02 s and speed 2, the bar covers 4% of the remaining gap. The cap at 1
        // keeps a long frame from overshooting the target: 0.1 s at speed 20 would otherwise give
        // 2.
        if (IsBarShown) progressImage.Value = float.Lerp(progressImage.Value, imageProgressValue, Math.Min(1, Time.Delta * speed));
    }

    protected override void OnDisabled() => DefaultData.OnDownloadingProgressIncreased -= ReadProgress;

    private void ReadProgress() => imageProgressValue = DefaultData.defaultDataPlistProgress + DefaultData.sceneTransitionProgress;

    private void ShowLogoAndHint()
    {
        logoTrans.Active = true;
        messagePlaceholderTrans.ScaleTo(1, HintSeconds).Eased(Ease.InOutSine);
        var isNewPlayer = LevelsMap.GetMaximumUnlockedLevel() <= 1;
        messageText.Text = Localization.Get(isNewPlayer ? welcomeMessage : Rng.Pick(RandomLoadingText.loadingTexts));
        if (isNewPlayer) CheckDirectGamePlay.LogFirstSession("Very first time loading progress starts");
    }

    private void ShowBar()
    {
        logoTrans.Punch(0.08f, 0.4f);
        progressImage.Node.Active = true;
    }
}
