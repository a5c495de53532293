namespace Plumora.Game.Shell;

/// <summary>The three dots of a waiting screen, here gems, which pop up one after the other and start over.</summary>
public sealed class LoadingAnim : Component
{
    private const float dotAnimDuration = 0.3f;

    public static Node Build() => Ui.Row("Dots", 10, Dot("red"), Dot("yellow"), Dot("blue"), new LoadingAnim());

    protected override void OnEnabled() => Run(PopDots());

    private static Node Dot(string gem) => Ui.Picture("Dot", "Pieces/" + gem).Sized(56);

    private Routine PopDots()
    {
        while (true)
        {
            foreach (var dot in Node.Children)
            {
                dot.KillTweens();
                dot.Scale = Vector2.Zero;
            }

            foreach (var dot in Node.Children) yield return Wait.For(dot.ScaleTo(1, dotAnimDuration).Eased(Ease.OutBack));
            yield return Wait.Seconds(dotAnimDuration);
        }
    }
}
