using Plumora.Tools.SoundSmith.Synthesis;

namespace Plumora.Tools.SoundSmith.Effects;

/// <summary>The recipe of one sound effect.</summary>
/// <param name="Name">Its file name, without the extension.</param>
/// <param name="Decibels">The RMS level of its loudest moment. Sounds that play many at once are set low.</param>
/// <param name="Room">How long its reverb rings, in seconds.</param>
/// <param name="Compose">Lays out its voices.</param>
internal sealed record Effect(string Name, double Decibels, double Room, Action<Sketch> Compose)
{
    private const double LongestSeconds = 7;

    public Track Render()
    {
        var track = new Track(LongestSeconds);
        Compose(new Sketch(track, Signal.SeededBy(Name)));
        Reverb.Apply(track, Room, 0.25);
        track.Soften();
        track.TrimTail();
        track.Level(Decibels);
        return track;
    }
}
