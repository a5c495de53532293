/*
 * Builds the tweens that move, scale, turn, fade and fill things; calling a method is enough to
 * start one, since the Tween constructor registers it with the running App. Methods with a fixed
 * end go through Between and local displacements through Displace, and both rest on From, which
 * puts off reading the start value until the tween begins. The tween then calls the returned
 * writer with eased progress, and its property flags decide which earlier tweens on the same
 * target it displaces.
 */
namespace Plumora.Engine;

/// <summary>The tweens of nodes and components. They ease out unless told otherwise.</summary>
public static class Tweens
{
    public static Tween MoveTo(this Node node, Vector2 world, float seconds) =>
        Between(node, TweenedProperty.Position, seconds, () => node.Position, world, value => node.Position = value);

    public static Tween MoveLocalTo(this Node node, Vector2 local, float seconds) =>
        Between(node, TweenedProperty.Position, seconds, () => node.LocalPosition, local, value => node.LocalPosition = value);

    public static Tween MoveAnchoredTo(this Node node, Vector2 position, float seconds) =>
        Between(node, TweenedProperty.Position, seconds, () => node.AnchoredPosition, position, value => node.AnchoredPosition = value);

    /// <summary>
    /// Claims the X bit alone. A running move of the whole position still holds Y and goes on
    /// writing both axes, so this X prevails if its tween was made later and is advanced after it.
    /// </summary>
    public static Tween MoveLocalXTo(this Node node, float x, float seconds) =>
        Between(node, TweenedProperty.X, seconds, () => node.LocalX, x, value => node.LocalX = value);

    public static Tween MoveLocalYTo(this Node node, float y, float seconds) =>
        Between(node, TweenedProperty.Y, seconds, () => node.LocalY, y, value => node.LocalY = value);

    /// <summary>
    /// An offset of (10, 0) stands at (5, 0) when eased progress is 0.5. In the second pass of an
    /// incremental loop progress runs from 1 to 2, so the node goes on from 10 to 20.
    /// </summary>
    public static Tween MoveLocalBy(this Node node, Vector2 offset, float seconds) => Displace(node, seconds, t => offset * t);

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        Between(node, TweenedProperty.Scale, seconds, () => node.Scale, scale, value => node.Scale = value);

    /// <summary>Turns through the whole difference, also past 360°.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Between(node, TweenedProperty.Rotation, seconds, () => node.Rotation, degrees, value => node.Rotation = value);

    public static Tween RotateBy(this Node node, float degrees, float seconds) =>
        From(node, TweenedProperty.Rotation, seconds, () => node.Rotation, (start, t) => node.Rotation = start + degrees * t);

    /// <summary>Fades the node with all its descendants.</summary>
    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        Between(node, TweenedProperty.Alpha, seconds, () => node.Alpha, alpha, value => node.Alpha = value);

    public static Tween TintTo(this Renderer renderer, Color color, float seconds) =>
        From(renderer, TweenedProperty.Color | TweenedProperty.Alpha, seconds, () => renderer.Color,
            (start, t) => renderer.Color = Color.Lerp(start, color, t));

    public static Tween FillTo(this Image image, float amount, float seconds) =>
        Between(image, TweenedProperty.Amount, seconds, () => image.FillAmount, amount, value => image.FillAmount = value);

    /// <summary>
    /// Uses the same Amount bit as FillTo without conflict, because drivers are kept per target.
    /// The Volume setter clamps, so an ease that overshoots stays within 0 and 1.
    /// </summary>
    public static Tween FadeTo(this AudioSource source, float volume, float seconds) =>
        Between(source, TweenedProperty.Amount, seconds, () => source.Volume, volume, value => source.Volume = value);

    /// <summary>Swells by a fraction of <paramref name="restScale"/> and springs back to it.</summary>
    public static Tween Punch(this Node node, float amount, float seconds, float restScale = 1) =>
        new PropertyTween(node, TweenedProperty.Scale, seconds,
            () => t => node.Scale = new Vector2(restScale * (1 + amount * MathF.Sin(t * MathF.Tau) * (1 - t) * 4 / 3))).Eased(Ease.Linear);

    /// <summary>Jolts to and fro around the local position, fading out, and ends where it began.</summary>
    public static Tween Shake(this Node node, float strength, float seconds, int vibrations = 10, float randomDegrees = 90)
    {
        // The first and last entries stay zero, which brings the node back to its start. The jolts
        // are drawn at the call, not when the tween begins, so a looping shake repeats the same
        // ones.
        var offsets = new Vector2[vibrations + 2];
        var angle = Rng.Range(0f, 360f);
        for (var index = 1; index <= vibrations; index++)
        {
            // Half a turn plus a random part throws each jolt towards the other side: 90 gives
            // turns of 90 to 270 degrees, and 0 keeps to a straight line.
            angle += 180 + Rng.Range(-randomDegrees, randomDegrees);
            var (sin, cos) = float.SinCos(float.DegreesToRadians(angle));
            // Strength falls in equal steps: of 10 vibrations the first has all of it, the second
            // 0.9 and the last 0.1.
            offsets[index] = new Vector2(cos, sin) * strength * (1 - (index - 1f) / vibrations);
        }

        return Displace(node, seconds, t => Polyline.ByIndex(offsets, t)).Eased(Ease.Linear);
    }

    /// <summary>Moves to a world position in arcs of the given height.</summary>
    public static Tween JumpTo(this Node node, Vector2 world, float height, float seconds, int jumps = 1) =>
        From(node, TweenedProperty.Position, seconds, () => node.Position, (start, t) =>
        {
            // Progress within the current jump: with two jumps, t = 0.25 gives 0.5, where 4 * 0.5
            // * 0.5 makes the full height, and t = 1 gives 0, so the node lands on the target.
            var arc = t * jumps % 1;
            node.Position = Vector2.Lerp(start, world, t) + new Vector2(0, 4 * height * arc * (1 - arc));
        }).Eased(Ease.Linear);

    /// <summary>Moves at an even pace from where the node is through world positions, on a curve unless told not to.</summary>
    public static Tween FollowPath(this Node node, IReadOnlyList<Vector2> points, float seconds, bool smooth = true) =>
        From(node, TweenedProperty.Position, seconds,
            () => smooth ? Polyline.Smooth([node.Position, .. points]) : new Polyline([node.Position, .. points]),
            (path, t) => node.Position = path.At(t));

    private static PropertyTween Displace(Node node, float seconds, Func<float, Vector2> offset) =>
        From(node, TweenedProperty.Position, seconds, () => node.LocalPosition, (start, t) => node.LocalPosition = start + offset(t));

    /// <summary>
    /// float.Lerp does not clamp, so an ease such as OutBack runs past the end and comes back.
    /// </summary>
    private static PropertyTween Between(SceneObject target, TweenedProperty property, float seconds, Func<float> read, float end,
        Action<float> write) =>
        From(target, property, seconds, read, (start, t) => write(float.Lerp(start, end, t)));

    private static PropertyTween Between(SceneObject target, TweenedProperty property, float seconds, Func<Vector2> read, Vector2 end,
        Action<Vector2> write) =>
        From(target, property, seconds, read, (start, t) => write(Vector2.Lerp(start, end, t)));

    private static PropertyTween From<T>(SceneObject target, TweenedProperty property, float seconds, Func<T> read,
        Action<T, float> write) =>
        new(target, property, seconds, () =>
        {
            // Runs once, from PropertyTween.Begin after any delay, so a step of a sequence starts
            // from where earlier steps left the target, and later passes reuse that same start.
            var start = read();
            return t => write(start, t);
        });
}
