using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Plumora.Engine;

/// <summary>
/// One running game: its scene, time, randomness and services. Making an App makes it the current one of the
/// calling thread, so any number of games can run side by side, each on its own thread.
/// </summary>
public sealed class App : IDisposable
{
    [ThreadStatic]
    private static App? current;

    private static int slotsTaken;

    // By the slot of their type: a game asks for its states on every frame, and a look-up by type cost more than most of them.
    private object?[] objects = new object?[64];
    private readonly Stack<IDisposable> owned = new();
    private readonly ConcurrentQueue<Action> posted = new();

    public App(AppOptions options)
    {
        Clock = options.Clock;
        Logger = options.Logger;
        Audio = options.Audio;
        Random = new Random(options.Seed);
        Catalog = Catalog.Of(options.GameAssembly);
        current = this;
    }

    /// <summary>Raised after the components have heard of the pause: the moment to save.</summary>
    public event Action? Pausing;

    /// <summary>Raised after the scene has been torn down by <see cref="Quit"/>: the last moment to save.</summary>
    public event Action? Quitting;

    /// <summary>Raised as the last thing of every <see cref="Step"/>, before the frame can be drawn.</summary>
    public event Action? Stepped;

    public static App Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    /// <summary>The wall clock. Game time is <see cref="Time"/>.</summary>
    public TimeProvider Clock { get; }

    public ILogger Logger { get; private set; }

    public IAudioOutput Audio { get; }

    /// <summary>Where the host feeds the mouse and the keyboard in.</summary>
    public InputQueue Input { get; } = new();

    /// <summary>The BCP-47 tag that decides between the Japanese and the Chinese form of a character.</summary>
    public string TextLanguage { get; set; } = "en";

    public bool IsPaused { get; private set; }

    public bool IsStepping { get; private set; }

    /// <summary>Set by the game to ask its host to close.</summary>
    public bool QuitRequested { get; set; }

    internal Random Random { get; }

    internal Catalog Catalog { get; }

    internal GameTime Time { get; } = new();

    internal SceneTree Tree { get; } = new();

    internal HookLists Hooks { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal CallRunner Calls { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal PointerRouter Pointer { get; } = new();

    /// <summary>The current game's one instance of <typeparamref name="T"/>, made on first use. Class-wide values live here.</summary>
    /// <summary>Puts a filter between the game and its log, such as one that takes secrets out.</summary>
    public void FilterLog(Func<ILogger, ILogger> filter) => Logger = filter(Logger);

    public static T State<T>() where T : class, new()
    {
        var app = Current;
        return app.Find<T>() ?? app.Provide(new T());
    }

    public static T Service<T>() where T : class =>
        Current.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was provided.");

    /// <summary>Registers a service. A disposable one is disposed with the App.</summary>
    public T Provide<T>(T service) where T : class
    {
        var slot = Slot<T>.Index;
        if (slot >= objects.Length)
            Array.Resize(ref objects, Math.Max(slot + 1, objects.Length * 2));
        objects[slot] = service;
        if (service is IDisposable disposable && !owned.Contains(disposable))
            owned.Push(disposable);
        return service;
    }

    public void MakeCurrent() => current = this;

    /// <summary>
    /// Runs <paramref name="completion"/> on the game's thread on a later frame, in the order posted. Any thread may call it.
    /// </summary>
    public void Post(Action completion) => posted.Enqueue(completion);

    /// <summary>Advances the game by one frame of 1/60 s.</summary>
    public void Step()
    {
        MakeCurrent();
        IsStepping = true;

        // Counted first, so that a request made by this frame's click is answered on the next frame.
        var completions = posted.Count;
        Time.BeginFrame();
        Input.BeginFrame();
        Pointer.Route(Input);
        Pointer.RouteBackKey(Input);
        while (completions-- > 0 && posted.TryDequeue(out var completion))
            Guard.Run(completion);

        Hooks.RunFirstFrames();
        while (Time.TryBeginFixedTick())
        {
            Hooks.Run(Hook.FixedTick);
            Routines.Resume(RoutinePhase.FixedTick);
            Time.EndFixedTick();
            Hooks.RunFirstFrames();
        }

        Hooks.Run(Hook.Update);
        Calls.RunDue();
        Routines.Resume(RoutinePhase.Frame);
        Tweens.Advance();
        Hooks.Run(Hook.Animate);
        Hooks.RunFirstFrames();
        Hooks.Run(Hook.LateUpdate);
        Routines.Resume(RoutinePhase.EndOfFrame);
        Tree.EndFrame();
        IsStepping = false;
        Guard.Run(Stepped);
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    /// <summary>Ends the game in good order: quit, then disable and destroy.</summary>
    public void Quit()
    {
        MakeCurrent();
        Tree.Broadcast(Hook.Quit);
        Tree.DestroyEverything();
        Guard.Run(Quitting);
    }

    /// <summary>Releases the services. Without <see cref="Quit"/> before it, the game is not told: that is a kill.</summary>
    public void Dispose()
    {
        MakeCurrent();
        while (owned.TryPop(out var service))
            service.Dispose();
        current = null;
    }

    private T? Find<T>() where T : class => Slot<T>.Index is var slot && slot < objects.Length ? (T?)objects[slot] : null;

    private void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        MakeCurrent();
        IsPaused = paused;
        Tree.Broadcast(paused ? Hook.Pause : Hook.Resume);
        if (paused)
            Guard.Run(Pausing);
    }

    /// <summary>Where the objects of a type are kept in every App.</summary>
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotsTaken) - 1;
    }
}
