using System.Collections.Concurrent;
using System.Reflection;

namespace PellinoMagnar.Engine;

/// <summary>The callbacks of <see cref="Component"/>. Those up to <see cref="OnStart"/> go to many at once.</summary>
internal enum Callback
{
    OnStep,
    OnFrame,
    OnAnimate,
    OnLayout,
    OnEndOfFrame,
    OnPause,
    OnFocus,
    OnQuit,
    OnStart,
    OnCreate,
    OnEnable,
    OnDisable,
    OnDestroy,
}

/// <summary>
/// For each callback, the running components that override it, in the order in which they were enabled.
/// </summary>
internal sealed class CallbackLists
{
    private const int ListCount = (int)Callback.OnStart + 1;
    private const int StartBit = 1 << (int)Callback.OnStart;

    private static readonly ConcurrentDictionary<Type, int> s_overridden = new();

    private readonly List<Component>[] m_lists = [.. Enumerable.Range(0, ListCount).Select(_ => new List<Component>())];

    public void Enlist(Component component)
    {
        int wanted = s_overridden.GetOrAdd(component.GetType(), findOverridden);
        if (component.Started)
            wanted &= ~StartBit;

        for (int i = 0; i < ListCount; i++)
        {
            if ((wanted & ~component.ListedIn & (1 << i)) != 0)
                m_lists[i].Add(component);
        }

        component.ListedIn |= wanted;
    }

    /// <summary>Calls everyone who was listed when the call began; newcomers wait for the next round.</summary>
    public void Run(Callback callback, bool flag = false)
    {
        start();
        List<Component> list = m_lists[(int)callback];
        bool anyStopped = false;
        for (int i = 0, count = list.Count; i < count; i++)
        {
            // One that was switched on during this round may still have its old place, but has yet to start.
            if (!list[i].IsRunning)
                anyStopped = true;
            else if ((list[i].ListedIn & StartBit) == 0)
                list[i].Call(callback, flag);
        }

        if (anyStopped)
            dropStopped(callback);
    }

    /// <summary>The lists of the rare callbacks would otherwise hold on to destroyed components for hours.</summary>
    public void Tidy()
    {
        for (Callback callback = Callback.OnPause; callback <= Callback.OnQuit; callback++)
            dropStopped(callback);
    }

    private void start()
    {
        List<Component> list = m_lists[(int)Callback.OnStart];
        for (int i = 0; i < list.Count; i++)
        {
            Component component = list[i];
            component.ListedIn &= ~StartBit;
            if (!component.IsRunning || component.Started)
                continue;
            component.Started = true;
            component.Call(Callback.OnStart);
        }

        list.Clear();
    }

    private void dropStopped(Callback callback)
    {
        List<Component> list = m_lists[(int)callback];
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsRunning)
                list[kept++] = list[i];
            else
                list[i].ListedIn &= ~(1 << (int)callback);
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private static int findOverridden(Type type) => Enumerable.Range(0, ListCount)
        .Where(i => type
            .GetMember(((Callback)i).ToString(), MemberTypes.Method, BindingFlags.Instance | BindingFlags.NonPublic)
            .OfType<MethodInfo>()
            .Any(method => method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component)))
        .Sum(i => 1 << i);
}
