namespace Plumora.Game.Shell;

// The gem shop's button on the menu behaviour.
public sealed partial class AnimationManager
{
    public void Buy(Node pack) => As<GemShopMenu>().Buy(pack);
}
