namespace Plumora.Playtest;

internal static partial class Prizes
{
    [FeaturePart]
    private static Prize WheelFreeSpin => new("wheel free spin", 26, player => player.Tap("RightSide/SpinWheel").SpinTheWheel().Wait(2));

    [FeaturePart]
    private static Prize WheelPaidSpin => new("wheel paid spin", 26, player => player.Tap("RightSide/SpinWheel").SpinTheWheel()
        .WaitFor("LuckySpinPopup/BuyButton").Wait(1).Tap("LuckySpinPopup/BuyButton").Wait(1).SpinTheWheel().Wait(2))
    {
        Due = _ => Prefs.SetInt(InitScript.GemsKey, 150),

        // Killed before the bonus spin was bought, the free spin of the day is gone: the player buys it now.
        Reclaim = player =>
        {
            player.Tap("RightSide/SpinWheel").Wait(1.5);
            if (player.Sees("LuckySpinPopup/BuyButton"))
                player.Tap("LuckySpinPopup/BuyButton").Wait(1);
            player.SpinTheWheel().Wait(2);
        },
    };
}
