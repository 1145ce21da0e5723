using System.Diagnostics.CodeAnalysis;

namespace VornCore.Client;

/// <summary>The parts of a template that have a link name, so that code finds them wherever they stand.</summary>
public sealed class UIComponentLinkInfo : Component, ILinkList
{
    private readonly List<UISub> m_subComponents = [];
    private Dictionary<string, int>? m_subIndex;

    public int Count => m_subComponents.Count;

    public UISub Get(int index) => m_subComponents[index];

    /// <summary>A part added after the first look-up is not found by name.</summary>
    public void AddLink(string name, Node node) => m_subComponents.Add(new UISub(name, node));

    public bool ExistLink(string name) => tryGetUIRect(name, out _);

    /// <summary>
    /// Gives the part's <typeparamref name="T"/>, or the part itself for <see cref="Node"/>. A missing one is a fault
    /// of the template: it is logged and the result is null, though declared otherwise so that it can fill a field.
    /// </summary>
    public bool TryLink<T>(string name, out T uiComp) where T : class =>
        tryLink(name, part => part as T ?? part.Get<T>(), out uiComp);

    /// <summary>Like <see cref="TryLink"/>, but adds the component to a part that lacks it.</summary>
    public bool TryAdd<T>(string name, out T uiComp) where T : Component, new() =>
        tryLink(name, part => part.GetOrAdd<T>(), out uiComp);

    /// <summary>Replaces whatever the part's button did before.</summary>
    public bool TryLinkButton(string name, Action clickAction, out Button btn) =>
        tryLinkButton(name, clickAction, out btn);

    public bool TryLinkButton(string name, Action clickAction) => tryLinkButton(name, clickAction, out _);

    private bool tryLinkButton(string name, Action clickAction, out Button btn)
    {
        if (!TryLink(name, out btn))
            return false;

        btn.OnClick = clickAction;
        return true;
    }

    private bool tryLink<T>(string name, Func<Node, T?> take, out T uiComp) where T : class
    {
        T? found = null;
        if (!tryGetUIRect(name, out Node? part))
            SystemLog.Error($"Can't find link ui sub : {name}");
        else if ((found = take(part)) is null)
            SystemLog.Error($"Error type link ui sub : {name}");

        uiComp = found!;
        return found is not null;
    }

    private bool tryGetUIRect(string name, [NotNullWhen(true)] out Node? rtrm)
    {
        setupComponentsOnce();
        rtrm = m_subIndex.TryGetValue(name, out int index) ? m_subComponents[index].Rtrm : null;
        return rtrm.IsAlive();
    }

    [MemberNotNull(nameof(m_subIndex))]
    private void setupComponentsOnce()
    {
        if (m_subIndex is not null)
            return;

        m_subIndex = [];
        for (int i = 0; i < Count; i++)
            m_subIndex[m_subComponents[i].Name] = i;
        if (m_subIndex.Count < Count)
            SystemLog.Error($"Error setup ui <{Node.Name}> components info, Name duplicated");
    }
}
