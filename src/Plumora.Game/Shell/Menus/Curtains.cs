/*
 * Runs the callback at once, before Init returns.
 */
namespace Plumora.Game.Shell;

// PENDING(menus)
public sealed class Curtains : Component
{
    public void Init(Action callback) => callback();
}
