namespace Plumora.Game.LiveOps;

/// <summary>The hunt's share of the level-complete popup: the key that the win earned, or the offer of another go at a missed one.</summary>
internal static class TreasureHuntWinPopup
{
    public static WinPopup Part { get; } = new()
    {
        Celebrating = static (popup, shown) => new KeyAward(popup, shown).Show(),
        TryAgainDue = KeyAward.IsKeyMissed,
        TryAgainOffer = KeyMissed,
        StarMarks = static () => [TreasureHuntLevelLaunch.BlankKey().Hidden(), EarnedKey()],
    };

    /// <summary>The offer of another go at a key that was missed, which says with how many stars the key is won.</summary>
    private static Node KeyMissed()
    {
        var text = Theme.Text("TryAgainText", "MenuComplete_KeyMissed", TextStyles.Body);
        text.Require<LocalizedLabel>().Fill = words => TreasureHuntKeysController.WithKeyNumbers(words, LevelManager.THIS.currentLevel);
        return text;
    }

    private static Node EarnedKey()
    {
        static Node Sparkle(int number, float x, float y) =>
            new Node($"Sparkle{number}", new Image("Effects/sparkle") { Enabled = false }, new RotateMe()).Sized(56).At(x, y);
        return Theme.Icon(KeyAward.KeyName, "Icons/key", 120).With(Sparkle(1, -44, 36), Sparkle(2, 40, 44), Sparkle(3, 10, -44)).Hidden();
    }
}
