namespace Plumora.Game.Online;

/// <summary>
/// A hidden way to type a gift code: tap the top left corner three times, then the top right three times, and the code prompt
/// opens. The gems that the code gives are paid once per code.
/// </summary>
public sealed class UserAwardUnlocker(CheatUnlocker unlocker) : Component
{
    private const int TapsPerCorner = 3;

    public static Node Build()
    {
        var unlocker = new CheatUnlocker
        {
            isAwardingNormalUser = true,
            unlockSeq = [new(ScreenSide.TopLeft, TapsPerCorner), new(ScreenSide.TopRight, TapsPerCorner)],
        };
        return new Node(nameof(UserAwardUnlocker), unlocker, new UserAwardUnlocker(unlocker));
    }

    public void OnSeqSuccess()
    {
        var code = unlocker.passwordToUnlock;
        var panel = Scene.Find<MapCamera>(includeInactive: true)?.loadingPanel;
        panel?.Show(LocalizationController.GetTranslation("Checking your code..."));
        ServerController.SharedController().CheckForCodeValidation(code, (_, gems) =>
        {
            panel?.Hide();
            if (gems > 0 && Wallet.Credit("giftcode:" + code, gems))
                EventLogger.ResourceEventAsSource(gems, "GemsAward", "Code Validation Success Award");
        });
    }

    public void OnSeqFailed(string reason) { }

    protected override void OnEnabled()
    {
        unlocker.OnCheatSuccess += OnSeqSuccess;
        unlocker.OnCheatFailed += OnSeqFailed;
    }

    protected override void OnDisabled()
    {
        unlocker.OnCheatSuccess -= OnSeqSuccess;
        unlocker.OnCheatFailed -= OnSeqFailed;
    }
}
