namespace Plumora.Engine;

/// <summary>Plays one clip at a time on its node. Clips and their events run whether or not anything is drawn.</summary>
public sealed class Animator(params Clip[] clips) : Component
{
    private readonly List<Clip> clips = [.. clips];
    private float time;
    private int nextEvent;
    private int plays;

    public float Speed { get; set; } = 1;

    /// <summary>The clip that starts whenever the animator is enabled.</summary>
    public string? PlayOnEnable { get; init; }

    /// <summary>The clip that is playing, if any.</summary>
    public Clip? Current { get; private set; }

    /// <summary>Starts a clip unless it, or one of higher priority, is playing.</summary>
    public void Trigger(string name)
    {
        if (Find(name) is { } clip && clip != Current && (Current is null || clip.Priority >= Current.Priority))
            Start(clip);
    }

    /// <summary>Starts a clip from its beginning, whatever is playing.</summary>
    public void Play(string name) => Start(Find(name));

    /// <summary>Leaves the node as it is now.</summary>
    public void Stop() => Start(null);

    protected override void OnEnabled()
    {
        if (PlayOnEnable is not null)
            Play(PlayOnEnable);
    }

    protected override void OnAnimate()
    {
        if (Current is not { } clip)
            return;

        time += Time.Delta * Speed;
        Pose(clip);

        // An event may start another clip, which then must not be treated as this one.
        var play = plays;
        while (play == plays && nextEvent < clip.Events.Length && clip.Events[nextEvent].Time <= time + Time.Tolerance)
            clip.Events[nextEvent++].Call(Node);
        if (play != plays || time + Time.Tolerance < clip.Length)
            return;

        if (clip.Loops)
            (time, nextEvent) = (time - clip.Length, 0);
        else
            Start(clip.Next is null ? null : Find(clip.Next));
    }

    private void Start(Clip? clip)
    {
        (Current, time, nextEvent) = (clip, 0, 0);
        plays++;
        if (clip is not null)
            Pose(clip);
    }

    private void Pose(Clip clip)
    {
        foreach (var track in clip.Tracks)
        {
            if ((track.Child is null ? Node : Node.Find(track.Child)) is { } target)
                track.Write(target, track.Curve.At(time));
        }
    }

    private Clip? Find(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
                return clip;
        }

        Log.Error($"{Node} has no clip \"{name}\".");
        return null;
    }
}
