namespace Plumora.Driver;

// Playing the prize wheel.
public sealed partial class Player
{
    /// <summary>Presses Stop as soon as the turning wheel allows it, and claims the prize it settles on.</summary>
    public Player SpinTheWheel(string popup = "LuckySpinPopup", bool claim = true)
    {
        var button = $"{popup}/FreeTurnButton";
        WaitUntil(() => IsPressable(Find(button)), what: "the wheel's Stop");
        Tap(button);
        WaitUntil(() => Sees($"{popup}/Award") && IsPressable(Find(button)), what: "the wheel's prize");
        return claim ? Tap(button) : this;
    }
}
