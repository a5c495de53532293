namespace Plumora.Game.Level;

/// <summary>Shows the player's gems on a popup that asks for some.</summary>
internal sealed class GemBalance(Label text) : Component
{
    /// <summary>A pill on the lower rim of the popup's panel.</summary>
    public static Node Build() =>
        Theme.Pill("Balance", "Icons/gem", width: 190).KeepPart(out Label text).With(new GemBalance(text)).At(Anchor.Bottom, 0, 4).Floats();

    protected override void OnLateUpdate() => text.Text = $"{InitScript.Gems}";
}
