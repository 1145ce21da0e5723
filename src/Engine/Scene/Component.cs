using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Engine;

/// <summary>A behaviour on a <see cref="Engine.Node"/>. docs/engine.md gives the order of its callbacks.</summary>
public abstract class Component
{
    private bool m_enabled = true;
    private bool m_created;

    public Node Node { get; internal set; } = null!;

    public Runtime Runtime => Node.Scene.Runtime;

    public bool Enabled
    {
        get => m_enabled;
        set
        {
            m_enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Enabled, on a node that is active: only then do the step and frame callbacks arrive.</summary>
    public bool IsRunning { get; private set; }

    internal bool Started { get; set; }

    /// <summary>The callback lists that hold this component at the moment, one bit each.</summary>
    internal int ListedIn { get; set; }

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first wait now, and on until it ends or the node is destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Runtime.Routines.Start(this, steps);

    public void StopRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Takes this component off its node at once; it is disabled and destroyed within the call.</summary>
    public void Remove()
    {
        if (!Node.ComponentList.Remove(this))
            return;

        StopRoutines();
        Enabled = false;
        Finish();
    }

    /// <summary>Once, when the component is added or its template instantiated, on inactive nodes too.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first step or frame.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every fixed step of <see cref="Clock.StepSeconds"/>.</summary>
    protected virtual void OnStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Every frame, after the game's code has run: for animators, particles and the like.</summary>
    protected virtual void OnAnimate() { }

    /// <summary>Every frame, after animation: for components that size and place nodes.</summary>
    protected virtual void OnLayout() { }

    protected virtual void OnEndOfFrame() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void Create()
    {
        // In this order, so that nothing that OnCreate does can enable the component half made.
        Call(Callback.OnCreate);
        m_created = true;
    }

    internal void Finish()
    {
        if (m_created)
            Call(Callback.OnDestroy);
    }

    internal void RefreshRunning()
    {
        bool running = m_created && m_enabled && Node.ActiveInHierarchy;
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
            Node.Scene.Callbacks.Enlist(this);
        Call(running ? Callback.OnEnable : Callback.OnDisable);
    }

    /// <summary>One faulty component must not stop the loop, so whatever it throws ends in the log.</summary>
    internal void Call(Callback callback, bool flag = false)
    {
        try
        {
            switch (callback)
            {
                case Callback.OnStep: OnStep(); break;
                case Callback.OnFrame: OnFrame(); break;
                case Callback.OnAnimate: OnAnimate(); break;
                case Callback.OnLayout: OnLayout(); break;
                case Callback.OnEndOfFrame: OnEndOfFrame(); break;
                case Callback.OnPause: OnPause(flag); break;
                case Callback.OnFocus: OnFocus(flag); break;
                case Callback.OnQuit: OnQuit(); break;
                case Callback.OnStart: OnStart(); break;
                case Callback.OnCreate: OnCreate(); break;
                case Callback.OnEnable: OnEnable(); break;
                case Callback.OnDisable: OnDisable(); break;
                case Callback.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Runtime.Report(exception);
        }
    }
}

public static class Liveness
{
    /// <summary>
    /// Neither null nor destroyed. A reference outlives the node it points to, so null alone does not tell.
    /// </summary>
    public static bool IsAlive([NotNullWhen(true)] this Component? component) =>
        component is { Node.IsDestroyed: false };

    /// <inheritdoc cref="IsAlive(Component?)"/>
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };
}
