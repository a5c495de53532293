/*
 * Repeats a wiggle and a sparkle for as long as the component is enabled on an ingredient.
 * PlayAnimOnIngredient schedules CreateSparkle, which schedules the next wiggle, so the loop lives
 * only in these delayed calls. The shared rotateRight picks the side for both halves of a round.
 */
namespace Plumora.Game.Board;

/// <summary>Keeps an ingredient lively: a wiggle and a sparkle, to one side and then to the other.</summary>
public sealed class AnimationEffectOnItem : Component
{
    private const float FirstPause = 1, SparklePause = 0.1f, Rest = 2.3f;
    private const float Step = 0.15f;
    private const float WiggleDegrees = 20;

    private static readonly Vector2 UpperLeft = new(-0.48f, 0.14f), LowerRight = new(0.48f, -0.34f);

    private bool rotateRight;

    protected override void OnEnabled()
    {
        rotateRight = false;
        After(FirstPause, PlayAnimOnIngredient);
    }

    protected override void OnDisabled()
    {
        // Pending calls must go too, or the loop would carry on beside the one that OnEnabled
        // starts. The rotation is reset because a wiggle may be cut off midway.
        CancelCalls();
        Node.KillTweens();
        Node.Rotation = 0;
    }

    private void PlayAnimOnIngredient()
    {
        // Checked every round, so the component removes itself once the piece is no longer an
        // ingredient.
        if (Node.Require<Item>().currentType != ItemsTypes.INGREDIENT)
        {
            Destroy();
            return;
        }

        rotateRight = !rotateRight;
        Node.RotateTo(rotateRight ? -WiggleDegrees : WiggleDegrees, Step).Eased(Ease.Linear).Loops(2, LoopKind.Yoyo)
            .OnComplete(() => After(SparklePause, CreateSparkle));
    }

    private void CreateSparkle()
    {
        var sparkle = Templates.Spawn(EffectTemplates.Sparkle, Node).At(rotateRight ? LowerRight : UpperLeft).Scaled(0);
        new Sequence(sparkle)
            .Then(sparkle.ScaleTo(1, Step).Eased(Ease.Linear))
            .Pause(0.2f)
            .Then(sparkle.RotateTo(359, Step).Eased(Ease.Linear))
            .Then(sparkle.ScaleTo(0, Step).Eased(Ease.Linear))
            .OnComplete(() =>
            {
                sparkle.Destroy();
                After(Rest, PlayAnimOnIngredient);
            });
    }
}
