namespace PellinoMagnar.Design;

/// <summary>
/// An endless sequence in which each value follows from the one before. Every product is cut at the thousandth, so
/// there is no formula for the n-th; the chain is walked once, as far as it is asked for, and remembered.
/// </summary>
internal sealed class RememberedChain<T>(IEnumerable<T> endless)
{
    private readonly IEnumerator<T> m_walk = endless.GetEnumerator();
    private readonly List<T> m_values = [];

    public T this[int index]
    {
        get
        {
            while (m_values.Count <= index && m_walk.MoveNext())
                m_values.Add(m_walk.Current);
            return m_values[index];
        }
    }
}
