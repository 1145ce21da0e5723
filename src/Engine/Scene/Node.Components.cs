namespace PellinoMagnar.Engine;

public sealed partial class Node
{
    private readonly List<Component> m_components = [];

    public IReadOnlyList<Component> Components => m_components;

    internal List<Component> ComponentList => m_components;

    /// <summary>Adds a component; it is created and enabled within the call.</summary>
    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        component.Create();
        component.RefreshRunning();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (Component component in m_components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The component that the template must have at <paramref name="path"/>, or on this node itself.</summary>
    public T Require<T>(string path = "") where T : class => Require(path).Get<T>()
        ?? throw new InvalidOperationException($"'{Require(path).Path}' has no {typeof(T).Name}.");

    /// <summary>The first <typeparamref name="T"/> on this node or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;

        T? found = Get<T>();
        for (int i = 0; found is null && i < m_children.Count; i++)
            found = m_children[i].GetInChildren<T>(includeInactive);
        return found;
    }

    /// <summary>Every <typeparamref name="T"/> on this node and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        collect(found, includeInactive);
        return found;
    }

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    internal void Attach(Component component)
    {
        component.Node = this;
        m_components.Add(component);
    }

    /// <summary>Brings a subtree to life that was put together from a template or by cloning.</summary>
    internal void Awaken()
    {
        List<Component> components = [];
        gatherForAwakening(components, null);
        components.ForEach(component => component.Create());
        components.ForEach(component => component.RefreshRunning());
    }

    private void gatherForAwakening(List<Component> components, ILinkList? links)
    {
        // A widget's root belongs to the list above it; its own list takes what lies below.
        ILinkList? own = Get<ILinkList>();
        if (Link is not null)
            (links ?? own)?.AddLink(Link, this);
        foreach (Node child in m_children)
            child.gatherForAwakening(components, own ?? links);
        components.AddRange(m_components);
    }

    private void collect<T>(List<T> found, bool includeInactive)
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;

        foreach (Component component in m_components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (Node child in m_children)
            child.collect(found, includeInactive);
    }
}
