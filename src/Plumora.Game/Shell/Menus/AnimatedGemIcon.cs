/*
 * Offers a PlayEffect whose body is empty, so calling it changes nothing.
 */
namespace Plumora.Game.Shell;

// PENDING(menus)
public sealed class AnimatedGemIcon : Component
{
    public void PlayEffect() { }
}
