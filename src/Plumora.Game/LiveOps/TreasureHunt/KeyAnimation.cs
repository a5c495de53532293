namespace Plumora.Game.LiveOps;

/// <summary>
/// The key on the pre-level popup of a level that gives one: hung on the star that earns it, it pops in with its sound, then
/// bobs there with a glow behind it while its sparkles turn.
/// </summary>
public sealed class KeyAnimation : Component
{
    private const float duration = 0.5f;
    private const float yMovementMagnitude = 5;
    private const float PopSeconds = 0.2f;
    private const float PopScale = 1.5f;
    private const float SparkleTurnSeconds = 0.2f;

    /// <summary>Each sparkle starts turning a little after the one before.</summary>
    private static readonly (string Name, float Delay)[] Sparkles = [("Sparkle2", 0.1f), ("Sparkle1", 0.3f), ("Sparkle3", 0.5f)];

    /// <summary>Shown behind the key while it bobs; it stays with the key's star, not with the moving key.</summary>
    public Node? effectsObj;

    public void Play()
    {
        Node.KillTweens();
        Node.Scale = Vector2.Zero;
        Node.Active = true;
        Node.ScaleTo(PopScale, PopSeconds).Eased(Ease.Linear).OnStart(PlayKeySound).OnComplete(() =>
        {
            PlayMoveUpDownEffect();
            Node.ScaleTo(1, PopSeconds).Eased(Ease.Linear).OnStart(TurnSparkles);
        });
    }

    public void PlayMoveUpDownEffect()
    {
        Node.LocalY = yMovementMagnitude;
        Node.MoveLocalYTo(-yMovementMagnitude, duration).Eased(Ease.Linear).Loops(Tween.Forever, LoopKind.Yoyo);
        if (effectsObj.OrNull() is not { } effects || Node.Parent is not { } star) return;
        effects.SetParent(star);
        effects.LocalPosition = Vector2.Zero;
        effects.SiblingIndex = Node.SiblingIndex;
        effects.Active = true;
    }

    protected override void OnCreated() => effectsObj ??= Node.Find("Effects");

    protected override void OnDestroyed() => effectsObj.OrNull()?.Destroy();

    private static void PlayKeySound()
    {
        var sounds = SoundController.SharedController();
        sounds.PlayJingle(sounds.keyOnMenuPlayClip);
    }

    private void TurnSparkles()
    {
        foreach (var (name, delay) in Sparkles)
            Node.Find(name)?.Get<RotateMe>()?.RotateInfinite(delay, SparkleTurnSeconds);
    }
}
