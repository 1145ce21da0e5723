namespace PellinoMagnar.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its node and the nodes below. Triggers and <see cref="Play"/> change
/// the state within the call, on inactive nodes too; the nodes take the pose at the end of the frame.
/// </summary>
[BodyData(nameof(Controller), "State", "Layer")]
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> m_parameters = [];
    private readonly List<string> m_waitingTriggers = [];
    private LayerPlayer[]? m_layers;
    private BoundChannel[]? m_bound;
    private bool m_isUnsettled = true;

    public AnimatorController? Controller
    {
        get;
        set => (field, m_layers, m_bound, m_isUnsettled) = (value, null, null, true);
    }

    /// <summary>Without this, an animator that is switched off starts again from its first state.</summary>
    public bool KeepStateWhenDisabled { get; set; }

    /// <summary>Bools that are true from the start, so that one controller can serve several templates.</summary>
    public string[] Flags { get; set; } = [];

    /// <summary>The name of the first layer's state.</summary>
    public string? State
    {
        get
        {
            settle();
            return Layers.FirstOrDefault()?.State.Name;
        }
    }

    private LayerPlayer[] Layers => m_layers ??=
        [.. Controller?.Layers.Select(layer => new LayerPlayer(this, layer, Controller.Channels)) ?? []];

    /// <summary>Whether any layer is in the state of that name.</summary>
    public bool IsInState(string name)
    {
        settle();
        foreach (LayerPlayer layer in Layers)
        {
            if (layer.State.Name == name)
                return true;
        }

        return false;
    }

    /// <summary>The seconds that a state lasts, or null when there is none of that name.</summary>
    public float? LengthOf(string state) =>
        Controller?.Layers.Select(layer => layer.Find(state)).FirstOrDefault(found => found is not null)?.Length;

    /// <summary>Goes to a state by name. One that is playing already carries on, unless told to restart.</summary>
    public void Play(string state, bool restart = false)
    {
        settle();
        foreach (LayerPlayer layer in Layers)
        {
            if (layer.TryPlay(state, restart))
            {
                Reconsider();
                return;
            }
        }

        Runtime.Log.Write(LogLevel.Error, $"The animator of '{Node.Path}' has no state '{state}'.");
    }

    /// <summary>
    /// A trigger that no layer can take in its present state waits until one can, or until it is reset.
    /// </summary>
    public void SetTrigger(string trigger)
    {
        settle();
        if (!tryFire(trigger) && !m_waitingTriggers.Contains(trigger))
            m_waitingTriggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => m_waitingTriggers.Remove(trigger);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value)
    {
        m_isUnsettled |= GetFloat(name) != value;
        m_parameters[name] = value;
    }

    public float GetFloat(string name) => m_parameters.TryGetValue(name, out float value) ? value : 0;

    internal void Reconsider() => m_isUnsettled = true;

    protected override void OnCreate() => Array.ForEach(Flags, flag => SetBool(flag, true));

    protected override void OnAnimate()
    {
        settle();
        bool changed = false;
        foreach (LayerPlayer layer in Layers)
            changed |= layer.Advance(Runtime.Clock.FrameSeconds);
        if (changed)
            pose();
    }

    protected override void OnDisable()
    {
        foreach (LayerPlayer layer in m_layers ?? [])
        {
            if (KeepStateWhenDisabled)
                layer.Skip();
            else
                layer.Restart();
        }

        Reconsider();
    }

    /// <summary>Put off until the state matters, so that parameters which are set one by one count together.</summary>
    private void settle()
    {
        if (!m_isUnsettled)
            return;

        m_isUnsettled = false;
        foreach (LayerPlayer layer in Layers)
            layer.FollowConditions();
        for (int i = 0; i < m_waitingTriggers.Count; i++)
        {
            if (tryFire(m_waitingTriggers[i]))
                m_waitingTriggers.RemoveAt(i--);
        }
    }

    private bool tryFire(string trigger)
    {
        bool taken = false;
        foreach (LayerPlayer layer in Layers)
            taken |= layer.TryFire(trigger);
        m_isUnsettled |= taken;
        return taken;
    }

    private void pose()
    {
        // Bound this late so that the resting values are those that code gave the nodes after making them.
        BoundChannel[] bound = m_bound ??= [.. Controller!.Channels.Select(channel => new BoundChannel(channel, Node))];
        Span<Vector4> pose = stackalloc Vector4[bound.Length];
        for (int i = 0; i < bound.Length; i++)
            pose[i] = bound[i].Rest;
        foreach (LayerPlayer layer in Layers)
            layer.Apply(pose, bound);
        for (int i = 0; i < bound.Length; i++)
            bound[i].Write(pose[i]);
    }
}
