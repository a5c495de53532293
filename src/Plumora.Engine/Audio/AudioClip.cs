/*
 * Finds a sound file by name and shares one AudioClip per name among all games in the process,
 * looking for the file once and measuring its length only when asked.
 */
using System.Collections.Concurrent;
using NVorbis;

namespace Plumora.Engine;

/// <summary>A shipped sound or tune: <c>content/audio/NAME.ogg</c>.</summary>
public sealed class AudioClip
{
    private static readonly ConcurrentDictionary<string, AudioClip> Loaded = new();

    private readonly Lazy<float> length;

    private AudioClip(string name)
    {
        Name = name;
        FilePath = Path.Combine(Content.Root, "audio", name + ".ogg");
        IsPresent = File.Exists(FilePath);
        length = new Lazy<float>(Measure);
    }

    public string Name { get; }

    public string FilePath { get; }

    public bool IsPresent { get; }

    /// <summary>Seconds.</summary>
    public float Length => length.Value;

    /// <summary>A missing clip is logged and plays as silence.</summary>
    public static AudioClip Load(string name)
    {
        // Threads racing for a new name may each build a clip, but GetOrAdd hands them all the one
        // that was stored.
        var clip = Loaded.GetOrAdd(name, static wanted => new AudioClip(wanted));
        // Checked for cached clips too, so each load of a missing sound logs again.
        if (!clip.IsPresent)
            Log.Error($"There is no sound \"{name}\".");
        return clip;
    }

    private float Measure()
    {
        if (!IsPresent)
            return 0;

        using var reader = new VorbisReader(FilePath);
        return (float)reader.TotalTime.TotalSeconds;
    }
}
