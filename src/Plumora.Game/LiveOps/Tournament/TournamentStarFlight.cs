namespace Plumora.Game.LiveOps;

/// <summary>
/// The stars of a won level: they pop out of its node, gather in the middle of the screen and fly one after another into
/// the trophy. The walk to the next level goes on after three seconds, whatever the count.
/// </summary>
internal sealed class TournamentStarFlight(int levelNumber, int starCount, Node? trophy) : Component
{
    private const float FirstDelay = 0.5f;
    private const float Step = 0.2f;
    private const float HeartBeatDelay = 2.2f;
    private const float NextLevelDelay = 3;

    /// <summary>Where the stars gather before flying on, from the middle of the map.</summary>
    private static readonly Vector2[] Slots = [new(-110, 80), new(0, 130), new(110, 80), new(-110, -40), new(0, 0), new(110, -40)];

    protected override void OnFirstFrame()
    {
        var sounds = SoundController.SharedController();
        var node = InitScript.Instance.LevelsTransform.OrNull()?.Find($"Level{levelNumber:00}");
        var stars = new List<Node>();
        for (var index = 0; index < starCount; index++)
        {
            var star = Node.Add(Templates.Create(FlightEffects.Star)).Scaled(0);
            star.Position = node?.Find($"Stars/Separated/Star{index % 3 + 1}")?.Position ?? Node.Position;
            stars.Add(star);
        }

        var delay = FirstDelay;
        foreach (var (index, star) in stars.Index())
        {
            star.ScaleTo(0.8f, 0.6f).Delayed(delay).Eased(Ease.InOutBack).OnStart(() => sounds.PlayOnShot(sounds.starAnimationClip));
            star.MoveTo(Node.ToWorld(Slots[index % Slots.Length]), 0.5f).Delayed(delay).Eased(Ease.InOutBack);
            delay += Step;
        }

        delay += 0.5f;
        foreach (var star in stars)
        {
            var target = trophy.OrNull()?.Position ?? star.Position;
            star.MoveTo(target, 0.5f).Delayed(delay).Eased(Ease.InOutBack)
                .OnStart(() => sounds.PlayOnShot(sounds.starAnimationClip))
                .OnComplete(() => Node.Add(FlightEffects.Fireworks()).Position = target);
            delay += Step;
        }

        foreach (var star in stars)
        {
            delay += 0.1f;
            star.ScaleTo(0, 0.1f).Delayed(delay).Eased(Ease.Linear);
        }

        After(HeartBeatDelay, () => trophy.OrNull()?.Get<TournamentTrophy>()?.DoHeartBeatEffectAndPlayFX());
        StarTournamentController.instance.OnStarFlightDone();
        After(NextLevelDelay, () =>
        {
            StarTournamentController.StartNextLevel();
            Node.Destroy(2);
        });
    }
}
