/*
 * Keeps the list that the Tween constructor fills, moves its live tweens on once per call of
 * Advance, and then drops those that have ended.
 */
namespace Plumora.Engine;

/// <summary>Advances tweens in the order they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Kill(SceneObject target)
    {
        foreach (var tween in tweens)
        {
            if (tween.Target == target)
                tween.Kill();
        }
    }

    public void Advance()
    {
        // The count is taken first, so a tween made by a callback waits for the next pass.
        for (int index = 0, count = tweens.Count; index < count; index++)
        {
            var tween = tweens[index];
            try
            {
                if (!tween.IsNested && tween.IsActive)
                    tween.Advance();
            }
            catch (Exception error)
            {
                tween.Kill();
                Log.Error("A tween failed.", error);
            }
        }

        // A nested tween can go, as its sequence holds it and seeks it.
        tweens.RemoveAll(static tween => tween.IsNested || !tween.IsActive);
    }
}
