namespace VornCore.Client;

/// <summary>
/// A list of sprites that a template supplies, looked up by index or, after <see cref="Setup"/>, by name.
/// </summary>
public sealed class SpriteContainer : Component
{
    private readonly Dictionary<string, int> m_indexMap = [];

    [Authored]
    private Sprite[] m_list = [];

    public int Count => m_list.Length;

    /// <summary>Of several sprites with one name, the last is the one that will be found.</summary>
    public void Setup()
    {
        m_indexMap.Clear();
        for (int i = 0; i < m_list.Length; i++)
            m_indexMap[m_list[i].Name] = i;
    }

    public Sprite? Get(string name) => m_indexMap.TryGetValue(name, out int index) ? m_list[index] : null;

    public Sprite GetByIndex(int index) => m_list[index];
}
