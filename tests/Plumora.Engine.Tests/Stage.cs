using Microsoft.Extensions.Logging;

namespace Plumora.Engine.Tests;

/// <summary>An empty game with a diary of what happened in it.</summary>
public sealed class Stage : IDisposable, ILogger
{
    private readonly List<string> diary = [];

    public Stage(int seed = 1, TimeProvider? clock = null)
    {
        App = new App(new AppOptions { Seed = seed, Clock = clock ?? TimeProvider.System, Logger = this, GameAssembly = typeof(Stage).Assembly });
        App.Provide(diary);
    }

    public App App { get; }

    public List<string> Errors { get; } = [];

    public string Diary => string.Join(' ', diary);

    public void Note(string entry) => diary.Add(entry);

    /// <summary>A callback that writes its name and the frame it ran in.</summary>
    public Action Stamp(string name) => () => Note($"{name}@{Time.Frame}");

    public void Forget() => diary.Clear();

    public void Step(int frames = 1)
    {
        while (frames-- > 0)
            App.Step();
    }

    /// <summary>A running component to own routines and calls.</summary>
    public Component Owner() => Scene.Add(new Node("Owner")).Add(new Plain());

    public void Dispose()
    {
        App.Dispose();
        Assert.Empty(Errors);
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    void ILogger.Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (logLevel >= LogLevel.Error)
            Errors.Add($"{formatter(state, exception)} {exception}");
    }

    private sealed class Plain : Component;
}

/// <summary>Writes its hooks into the stage's diary: +created, &gt;enabled, *first frame, &lt;disabled, -destroyed.</summary>
public sealed class Probe(string name) : Component
{
    public Action<Probe>? WhenCreated { get; init; }

    public Action<Probe>? WhenEnabled { get; init; }

    protected override void OnCreated()
    {
        Note($"+{name}");
        WhenCreated?.Invoke(this);
    }

    protected override void OnEnabled()
    {
        Note($">{name}");
        WhenEnabled?.Invoke(this);
    }

    protected override void OnFirstFrame() => Note($"*{name}");

    protected override void OnDisabled() => Note($"<{name}");

    protected override void OnDestroyed() => Note($"-{name}");

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnQuit() => Note("quit");

    private static void Note(string entry) => App.Service<List<string>>().Add(entry);
}

/// <summary>Cases that each act on a fresh stage and name the diary that must result.</summary>
public sealed class DiaryCases : Dictionary<string, (string Diary, Action<Stage> Act)>
{
    public TheoryData<string> Names => [.. Keys];

    public void Add(string name, string diary, Action<Stage> act) => Add(name, (diary, act));

    public void Check(string name, int frames)
    {
        using var stage = new Stage();
        this[name].Act(stage);
        stage.Step(frames);
        Assert.Equal(this[name].Diary, stage.Diary);
    }
}
