namespace Plumora.Game.Shell;

// The lives shop's button on the menu behaviour.
public sealed partial class AnimationManager
{
    public void BuyLife(Node button) => As<LivesShopMenu>().Refill(button);
}
