using System.Collections.Concurrent;

namespace PellinoMagnar.Engine;

/// <summary>
/// One run of the application. It owns everything that changes, the state of the game's static facades included, so
/// a new runtime on the same data folder is a true restart.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? s_current;

    private readonly Dictionary<Type, object> m_states = [];
    private readonly Dictionary<Type, object> m_services = [];
    private readonly ConcurrentQueue<Action> m_posted = new();

    /// <summary>The new runtime becomes <see cref="Current"/> on the calling thread.</summary>
    public Runtime(RuntimeOptions options)
    {
        (DataFolder, Device, Time, Resources) = (options.DataFolder, options.Device, options.Time, options.Resources);
        Random = options.Seed is int seed ? new Random(seed) : new Random();
        Scene = new Scene(this);
        Renderer = new Renderer(Scene);
        Input = new Input(this);
        Background = new BackgroundWork(this);
        MakeCurrent();
    }

    /// <summary>The runtime whose loop runs on this thread.</summary>
    public static Runtime Current =>
        s_current ?? throw new InvalidOperationException("No runtime runs on this thread.");

    public Scene Scene { get; }
    public Renderer Renderer { get; }
    public Input Input { get; }
    public BackgroundWork Background { get; }
    public Clock Clock { get; } = new();
    public Log Log { get; } = new();
    public Random Random { get; }
    public IDevice Device { get; }
    public ResourceStore Resources { get; }

    /// <summary>The wall clock and the time zone.</summary>
    public TimeProvider Time { get; }

    /// <summary>The folder that keeps the player's files.</summary>
    public string DataFolder { get; }

    /// <summary>The host ends the loop and calls <see cref="Quit"/> when it sees this.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The message of the <see cref="FatalException"/> that ended the run, if one did.</summary>
    public string? FatalError { get; private set; }

    internal RoutineList Routines { get; } = new();

    public void MakeCurrent() => s_current = this;

    /// <summary>
    /// This run's one <typeparamref name="T"/>, made on first use: where a static facade keeps its state.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        if (!m_states.TryGetValue(typeof(T), out object? state))
            m_states[typeof(T)] = state = new T();
        return (T)state;
    }

    /// <summary>Supplies something from outside the game. A disposable service is disposed with the runtime.</summary>
    public void AddService<T>(T service) where T : class => m_services[typeof(T)] = service;

    public T? FindService<T>() where T : class => m_services.GetValueOrDefault(typeof(T)) as T;

    public T Service<T>() where T : class =>
        FindService<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was supplied.");

    /// <summary>Runs <paramref name="action"/> at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => m_posted.Enqueue(action);

    /// <summary>Advances the game by one frame. Drawing is separate: see <see cref="Renderer"/>.</summary>
    public void RunFrame(TimeSpan elapsed)
    {
        MakeCurrent();
        CallbackLists callbacks = Scene.Callbacks;
        Clock.BeginFrame(elapsed);
        for (int count = m_posted.Count; count > 0 && m_posted.TryDequeue(out Action? action); count--)
            Guard(action);
        Input.Dispatch();

        while (FatalError is null && Clock.TryBeginStep())
        {
            Renderer.RememberStep();
            callbacks.Run(Callback.OnStep);
            Routines.Resume(WaitKind.Step);
        }

        callbacks.Run(Callback.OnFrame);
        Routines.Resume(WaitKind.Frame);
        callbacks.Run(Callback.OnAnimate);
        callbacks.Run(Callback.OnLayout);
        callbacks.Run(Callback.OnEndOfFrame);
        Scene.DestroyDue();
        Routines.ReleaseEnded();
        callbacks.Tidy();
    }

    public void SetPaused(bool paused) => broadcast(Callback.OnPause, paused);

    public void SetFocused(bool focused)
    {
        // The button may now be let go without the window hearing of it.
        if (!focused)
            Input.SendPointerCancel();
        broadcast(Callback.OnFocus, focused);
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>The clean end of a run. Disposing without it is what a crash leaves behind.</summary>
    public void Quit()
    {
        RequestQuit();
        broadcast(Callback.OnQuit, false);
    }

    /// <summary>Runs a callback; what it throws is reported, and the caller goes on.</summary>
    public void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    public void Report(Exception exception)
    {
        if (exception is FatalException)
        {
            FatalError ??= exception.Message;
            RequestQuit();
        }

        Log.Write(LogLevel.Error, exception is FatalException ? exception.Message : exception.ToString());
    }

    public void Dispose()
    {
        IDisposable[] owned = [.. m_states.Values.Concat(m_services.Values).OfType<IDisposable>().Distinct()];
        Array.ForEach(owned, disposable => disposable.Dispose());
        m_states.Clear();
        m_services.Clear();
        if (s_current == this)
            s_current = null;
    }

    private void broadcast(Callback callback, bool flag)
    {
        MakeCurrent();

        // These are the callbacks that save, and what a fatal fault has left behind must not be saved.
        if (FatalError is null)
            Scene.Callbacks.Run(callback, flag);
    }
}
