namespace Plumora.Game.Map;

// The prize wheel's gems, which wait for the map.
public sealed partial class LevelsMap
{
    private const int MostSpinWheelGems = 50;

    /// <summary>Pays out the gems won on the prize wheel, which wait for the map so that the player sees them arrive.</summary>
    public void PlayAddGemsAnimation()
    {
        var game = InitScript.Instance;
        if (!game.IsSpinWheelGemsAwarded) return;
        var gems = Math.Min(game.GemsAwardedAmount, MostSpinWheelGems);
        (game.IsSpinWheelGemsAwarded, game.GemsAwardedAmount) = (false, 0);
        game.AddGems(gems, playEffect: true, isFromCheatCode: false);
        EventLogger.ResourceEventAsSource(gems, nameof(ResourceEventItemType.GemsAward), "Spin Wheel Award");
    }
}
