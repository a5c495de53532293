namespace Plumora.Game.Online;

/// <summary>
/// A hidden way to type a gift code: tap the top left corner three times, then the top right three times, and the code prompt
/// opens. The gems that a code gives are paid once for each time it is minted.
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

    public void OnSeqSuccess() => GiftCodeRedemption.Redeem(unlocker.passwordToUnlock);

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
