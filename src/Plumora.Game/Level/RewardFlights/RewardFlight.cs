namespace Plumora.Game.Level;

/// <summary>
/// The flight of a won level's stars or gems to a feature's icon on the map: they pop out of the level's node, spread out,
/// fly in one after another while the icon's counter counts, and vanish; then the icon settles and the flight calls back.
/// </summary>
internal sealed class RewardFlight : Component
{
    private const float Appear = 0.6f;
    private const float Spread = 0.5f;
    private const float FlyIn = 0.5f;
    private const float Vanish = 0.1f;
    private const float Settle = 0.1f;

    /// <summary>Where the items gather before flying on, from the middle of the map.</summary>
    private static readonly Vector2[] SpreadPlaces =
        [new(-120, 60), new(0, 110), new(120, 60), new(-120, -60), new(0, -20), new(120, -60)];

    public required string Template;
    public required int Level;
    public required int Count;
    public required Node Icon;
    public required float SpeedMultiplier;
    public required float DelayMultiplier;
    public Action? OnEach;
    public Action? OnDone;

    /// <summary>Gems that fall off a full safe instead of vanishing.</summary>
    public bool FallsOff;

    private readonly List<Node> items = [];

    /// <summary>Starts a flight over the map's canvas.</summary>
    public static RewardFlight Start(RewardFlight flight)
    {
        var parent = MapUIController.SharedController()?.Node ?? flight.Icon.Parent!;
        parent.Add(new Node("RewardFlight", flight).Stretch().Untouchable());
        return flight;
    }

    protected override void OnFirstFrame()
    {
        var (s, d) = (SpeedMultiplier <= 0 ? 1 : SpeedMultiplier, DelayMultiplier <= 0 ? 1 : DelayMultiplier);
        var sounds = SoundController.SharedController();
        var node = InitScript.Instance.LevelsTransform.OrNull()?.Find($"Level{Level:00}");
        for (var index = 0; index < Count; index++)
        {
            var place = node?.Find($"Stars/Separated/Star{(index < 3 ? index + 1 : index - 2)}");
            var item = Node.Add(Templates.Create(Template)).Scaled(0);
            item.Position = place?.Position ?? Node.Position;
            items.Add(item);
        }

        var target = Icon.Position;
        foreach (var (index, item) in items.Index())
        {
            var delay = (0.5f + 0.2f * index) * d;
            item.ScaleTo(0.8f, Appear * s).Delayed(delay).Eased(Ease.InOutBack).OnStart(() => sounds.PlayOnShot(sounds.starAnimationClip));
            item.MoveTo(Node.ToWorld(SpreadPlaces[index % SpreadPlaces.Length]), Spread * s).Delayed(delay).Eased(Ease.InOutBack);
        }

        var flyStart = 0.5f + 0.2f * Count + 0.5f;
        foreach (var (index, item) in items.Index())
        {
            var delay = (flyStart + 0.2f * index) * d;
            item.MoveTo(target, FlyIn * s).Delayed(delay).Eased(Ease.InOutBack)
                .OnStart(() => sounds.PlayOnShot(sounds.starAnimationClip))
                .OnComplete(() => Node.Add(FlightEffects.Fireworks()).Position = target);
            After(FlyIn * s + delay, () => Guard.Run(OnEach));
        }

        var vanishStart = flyStart + 0.2f * Count;
        float end;
        if (FallsOff)
        {
            foreach (var (index, item) in items.Index())
                item.MoveLocalBy(new Vector2(0, -10), 0.5f * s).Delayed((vanishStart + 0.7f + 0.15f * index) * d).Eased(Ease.InBounce);
            var shake = vanishStart + 0.7f + 0.15f * Count;
            Icon.Shake(1, 0.2f).Delayed(shake * d * 0.75f);
            After(1, () => sounds.PlayOnShot(sounds.freezedSafeClip));
            end = shake + 0.01f;
        }
        else
        {
            var step = Template == FlightEffects.Star ? 0.1f : 0.01f;
            foreach (var (index, item) in items.Index())
                item.ScaleTo(0, Vanish * s).Delayed((vanishStart + 0.1f + step * index) * d).Eased(Ease.Linear);
            end = vanishStart + 0.1f + step * Count;
        }

        Icon.ScaleTo(1, Settle * s).Delayed(end * d).OnComplete(Finish);
    }

    private void Finish()
    {
        Icon.Add(FlightEffects.Glow());
        new Sequence(Icon).Then(Icon.ScaleTo(1.15f, 0.15f)).Then(Icon.ScaleTo(1, 0.15f));
        Node.Destroy();
        Guard.Run(OnDone);
    }
}
