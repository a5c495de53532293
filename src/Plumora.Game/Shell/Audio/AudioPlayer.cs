namespace Plumora.Game.Shell;

/// <summary>A player of sounds that is made on first use and stays through every change of scene.</summary>
public abstract class AudioPlayer : Component
{
    private readonly HashSet<AudioClip> startedThisFrame = [];
    private long frame;

    /// <summary>One of the shipped effects, by its file name.</summary>
    public static AudioClip Effect(string name) => AudioClip.Load("Effects/" + name);

    protected static T Lasting<T>(string nodeName) where T : AudioPlayer, new()
    {
        if (Shared<T>.Current is null) Shared<T>.Replace(Scene.Add(new Node(nodeName).KeepAcrossScenes()).Add(new T()));
        return Shared<T>.Required;
    }

    /// <summary>False with effects off, and for a clip already started in this frame: copies in phase only add up to distortion.</summary>
    protected bool MayStart(AudioClip clip)
    {
        if (frame != Time.Frame) startedThisFrame.Clear();
        frame = Time.Frame;
        return InitScript.sound && startedThisFrame.Add(clip);
    }
}
