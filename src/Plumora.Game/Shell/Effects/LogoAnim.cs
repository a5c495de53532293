namespace Plumora.Game.Shell;

/// <summary>Each time its node is shown, pops a logo up, holds it, takes it away and hides the node again.</summary>
public sealed class LogoAnim : Component
{
    private const float LeadSeconds = 0.1f;
    private const float HoldSeconds = 0.5f;

    public required Node logoRect;
    public float animDuration = 0.4f;
    public Ease ease1 = Ease.OutBack;
    public Ease ease2 = Ease.InBack;
    private Vector2 fullScale;

    protected override void OnEnabled()
    {
        (fullScale, logoRect.Scale) = (logoRect.Scale, Vector2.Zero);
        new Sequence(this)
            .Pause(LeadSeconds).Then(logoRect.ScaleTo(fullScale, animDuration).Eased(ease1))
            .Pause(HoldSeconds).Then(logoRect.ScaleTo(0, animDuration).Eased(ease2))
            .OnComplete(() => Node.Active = false);
    }

    protected override void OnDisabled()
    {
        KillTweens();
        logoRect.Scale = fullScale;
    }
}
