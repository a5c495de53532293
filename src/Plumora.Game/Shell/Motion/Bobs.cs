namespace Plumora.Game.Shell;

/// <summary>Moves a little way and back for ever, from wherever its node stands half a second after it is shown.</summary>
public abstract class Bob(Vector2 offset, float animTime, Ease ease) : LoopingMotion
{
    private const float SettleSeconds = 0.5f;

    protected override Tween Begin() =>
        Node.MoveLocalBy(offset, animTime).Eased(ease).Delayed(SettleSeconds).Loops(Tween.Forever, LoopKind.Yoyo);
}

/// <summary>Bobs to the left, and stays where it is when stopped.</summary>
public sealed class MoveLeftRight(float xPosDecVal = 20, float animTime = 0.4f, Ease ease = Ease.InOutSine)
    : Bob(new Vector2(-xPosDecVal, 0), animTime, ease)
{
    public void StopAnimation() => Node.KillTweens();
}

/// <summary>Bobs downwards, and goes back to its place when hidden.</summary>
public sealed class MoveUpDown(float yPosDecVal = 20, float animTime = 0.4f, Ease ease = Ease.InOutSine)
    : Bob(new Vector2(0, -yPosDecVal), animTime, ease)
{
    private Vector2 place;

    protected override Tween Begin()
    {
        place = Node.AnchoredPosition;
        return base.Begin();
    }

    protected override void Rest() => Node.AnchoredPosition = place;
}
