/*
 * Keeps views as children of one node and shows as many as are asked for. SetupAndClearChild puts
 * the container on the node, clears old children and stores the factory; later UpdateCount calls
 * reuse what that factory made.
 */
using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Framework;

/// <summary>
/// A pool of child views: the first <see cref="Count"/> are shown, and the rest wait hidden for reuse.
/// </summary>
public sealed class TransformContainer : Component
{
    private CreateFunc m_createFunc = null!;
    private int m_count;

    public delegate Node CreateFunc(int index);

    public int Count => m_count;

    public static TransformContainer SetupAndClearChild(Node rtrm, CreateFunc createFunc, int count)
    {
        TransformContainer container = rtrm.GetOrAdd<TransformContainer>();
        UtilCode.DestroyAllChild(rtrm);
        (container.m_createFunc, container.m_count) = (createFunc, 0);
        container.UpdateCount(count);
        return container;
    }

    public void UpdateCount(int count)
    {
        if (count == m_count)
            return;

        m_count = Math.Max(count, 0);
        // Children are only added here, never removed. Going from 5 to 2 keeps five and hides
        // three; going on to 4 shows two of those again without calling the factory.
        while (Node.Children.Count < m_count)
            m_createFunc(Node.Children.Count).SetParent(Node);
        for (int i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Active = i < m_count;
    }

    /// <summary>Finds hidden children too.</summary>
    public bool TryGet<T>(int index, [NotNullWhen(true)] out T? component) where T : class
    {
        component = null;
        // The bound is the number of children, not Count.
        if (index < 0 || index >= Node.Children.Count)
            return false;

        component = Node.Children[index].Get<T>();
        if (component is null)
            SystemLog.Error("Null component");
        return component is not null;
    }
}
