using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Stage;

/// <summary>An ordered list of character views whose surplus is hidden rather than destroyed.</summary>
public sealed class StageCharViewList<T> where T : StageCharView
{
    private readonly List<T> m_views = [];

    public int Count => m_views.Count;

    public T Get(int index) => m_views[index];

    public bool TryGet(int index, [NotNullWhen(true)] out T? view)
    {
        view = m_views.ElementAtOrDefault(index);
        return view is not null;
    }

    public void Add(T view) => m_views.Add(view);

    /// <summary>With more views than <paramref name="count"/>, shows that many and hides the rest.</summary>
    /// <returns>How many views the caller must still add.</returns>
    public int ArrangeViewCount(int count)
    {
        if (count >= Count)
            return count - Count;

        for (int i = 0; i < Count; i++)
            m_views[i].Node.Active = i < count;
        return 0;
    }
}
