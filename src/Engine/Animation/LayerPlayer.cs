/*
 * Plays one layer: it keeps the current state, the time within it and the fade from the pose
 * before. TryPlay, TryFire and FollowConditions pick a state, and each goes through enter. Advance
 * then moves time on and may pass to the next state, and Apply writes the values into the pose
 * shared with the other layers. Entering marks the state as fresh until the next Apply, which lets
 * parameters jump to their targets instead of lagging.
 */
namespace PellinoMagnar.Engine;

/// <summary>Where one layer of one animator stands.</summary>
internal sealed class LayerPlayer
{
    private readonly Animator m_animator;
    private readonly AnimatorLayer m_layer;
    /// <summary>
    /// The channels of the whole controller. The arrays below have the same indices, though this
    /// layer fills only those in m_layer.Channels.
    /// </summary>
    private readonly Channel[] m_channels;
    /// <summary>
    /// What this layer last wrote, with any fade included.
    /// </summary>
    private readonly Vector4[] m_shown;
    private readonly Vector4[] m_fadeFrom;
    /// <summary>
    /// The rule found by the last FollowConditions, whether or not it led to a change of state.
    /// </summary>
    private Transition? m_heldRule;
    private float m_time, m_blend, m_fadeLeft;
    private bool m_hasPosed, m_isFresh;

    public LayerPlayer(Animator animator, AnimatorLayer layer, Channel[] channels)
    {
        (m_animator, m_layer, m_channels) = (animator, layer, channels);
        m_shown = new Vector4[channels.Length];
        m_fadeFrom = new Vector4[channels.Length];
        State = layer.States[0];
        Restart();
    }

    public AnimatorState State { get; private set; }

    /// <summary>
    /// Skip must come before enter, which would otherwise start a fade from the old pose.
    /// Forgetting the held rule lets it act again.
    /// </summary>
    public void Restart()
    {
        m_heldRule = null;
        Skip();
        enter(m_layer.States[0]);
    }

    /// <summary>Nobody has seen the last pose for a while, so the next one need not flow from it.</summary>
    public void Skip() => (m_hasPosed, m_fadeLeft) = (false, 0);

    /// <summary>
    /// True means that the layer has such a state, even if it was playing already and was left
    /// alone.
    /// </summary>
    public bool TryPlay(string name, bool restart)
    {
        if (m_layer.Find(name) is not { } state)
            return false;
        if (restart || state != State)
            enter(state);
        return true;
    }

    /// <summary>
    /// True means that a transition was open. A looping state that is already playing is not
    /// started again, but one that does not loop is.
    /// </summary>
    public bool TryFire(string trigger)
    {
        if (firstOpen(trigger) is not { } transition)
            return false;
        if (transition.To != State || !State.Loops)
            enter(transition.To);
        return true;
    }

    /// <summary>
    /// Follows the first rule whose conditions hold, once: the state that it leads to may move on by itself without
    /// being called back for as long as that rule stays the first.
    /// </summary>
    public void FollowConditions()
    {
        Transition? rule = firstOpen(null);
        if (rule is not null && rule != m_heldRule && rule.To != State)
            enter(rule.To);
        // Stored even when null: once the conditions have lapsed for one call, the same rule can
        // act again.
        m_heldRule = rule;
    }

    /// <returns>Whether the pose may have changed.</returns>
    public bool Advance(float seconds)
    {
        (float time, float blend, bool changing) = (m_time, m_blend, m_isFresh || m_fadeLeft > 0);
        // The fade was tested before this, so the step in which it runs out still reports a change
        // and the last trace of the old pose goes.
        m_fadeLeft = Math.Max(0, m_fadeLeft - seconds);
        if (State.BlendParameter is { } blendParameter)
            m_blend = follow(m_blend, blendParameter, 1, seconds);

        // A parameter sets the time directly, as a share of the length. A loop wraps: at 1.75 of 2
        // seconds, a step of 0.5 leads to 0.25. A length of 0 must not reach the remainder, which
        // would be NaN.
        if (State.TimeParameter is { } timeParameter)
            m_time = follow(m_time, timeParameter, State.Length, seconds);
        else if (State.Loops && State.Length > 0)
            m_time = (m_time + seconds) % State.Length;
        else
            m_time = Math.Min(m_time + seconds, State.Length);

        changing |= time != m_time || blend != m_blend;
        // A state resting at its end changes nothing, so it does not finish over and over. A fresh
        // state counts as changing, so one of length 0 finishes at its first step.
        if (changing && m_time >= State.Length && !State.Loops)
            finish();
        return changing;
    }

    /// <summary>Lays this layer over <paramref name="pose"/>; what its state does not animate shows through.</summary>
    public void Apply(Span<Vector4> pose, Span<BoundChannel> bound)
    {
        // The share of the old pose, falling from 1 to 0. With a fade of 0.4 and 0.1 left, it is
        // about 0.16.
        float fadeWeight = m_fadeLeft > 0 ? Ease.InOut.At(m_fadeLeft / State.Fade) : 0;
        foreach (int channel in m_layer.Channels)
        {
            bool continuous = m_channels[channel].Property.IsContinuous;
            Vector4 value = pose[channel];
            if (State.Tracks.TryGetValue(channel, out Track? track))
            {
                value = track.At(m_time);
                if (m_isFresh)
                    bound[channel].Forget();
            }

            // A value that cannot be mixed takes one side or the other. Round sends 0.5 to 0, so
            // the blend track wins only above one half.
            if (m_blend > 0 && State.BlendTracks.TryGetValue(channel, out track))
                value = Vector4.Lerp(value, track.At(m_time), continuous ? m_blend : MathF.Round(m_blend));
            if (fadeWeight > 0 && continuous)
                value = Vector4.Lerp(value, m_fadeFrom[channel], fadeWeight);
            // Keeps the faded value, so that a state entered in mid-fade starts from what was
            // shown.
            pose[channel] = m_shown[channel] = value;
        }

        (m_hasPosed, m_isFresh) = (true, false);
    }

    private void enter(AnimatorState state)
    {
        m_shown.CopyTo(m_fadeFrom, 0);
        State = state;
        m_time = state.StartsAnywhere ? m_animator.Runtime.State<Scatter>().Between(0, state.Length) : 0;
        m_fadeLeft = m_hasPosed ? state.Fade : 0;
        m_isFresh = true;
    }

    private void finish()
    {
        if (State.DestroysNode)
            m_animator.Node.Destroy();
        if (State.Next is null)
            return;

        // The restart lets a state name itself as the next. ControllerReader has already refused
        // names that do not exist.
        TryPlay(State.Next, restart: true);
        m_animator.Reconsider();
    }

    /// <summary>
    /// Moves value towards the parameter, clamped to 0 to 1 and scaled by range, at a pace that
    /// crosses the range in Lag seconds. With range 2, Lag 0.5 and a step of 0.1, it moves by at
    /// most 0.4. NaN counts as 0.
    /// </summary>
    private float follow(float value, string parameter, float range, float seconds)
    {
        float given = m_animator.GetFloat(parameter);
        float target = (float.IsNaN(given) ? 0 : Math.Clamp(given, 0, 1)) * range;
        if (State.Lag == 0 || m_isFresh || !m_hasPosed)
            return target;

        float reach = seconds * range / State.Lag;
        return Math.Clamp(target, value - reach, value + reach);
    }

    /// <summary>
    /// The order of the transitions decides. An empty From fits any state, and a null trigger finds
    /// only the rules that go by conditions alone.
    /// </summary>
    private Transition? firstOpen(string? trigger)
    {
        foreach (Transition transition in m_layer.Transitions)
        {
            if (transition.Trigger == trigger
                && (transition.From.Length == 0 || transition.From.Contains(State.Name))
                && allHold(transition.Conditions))
                return transition;
        }

        return null;
    }

    private bool allHold(Condition[] conditions)
    {
        foreach (Condition condition in conditions)
        {
            if (!condition.HoldsFor(m_animator.GetFloat(condition.Parameter)))
                return false;
        }

        return true;
    }
}
