namespace Plumora.Game.LiveOps;

/// <summary>Shows a gem or a star, whichever the settings let fly to the gem safe.</summary>
public sealed class SetGemSprite(Sprite gemSprite, Sprite starSprite) : Component
{
    protected override void OnEnabled() =>
        Node.Require<SpriteRenderer>().Sprite = DefaultData.SharedData().breakTheSafeInfo.UseGemForAnimation ? gemSprite : starSprite;
}
