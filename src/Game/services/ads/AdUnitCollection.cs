/*
 * Keeps the state of each ad unit under its id, and a second map from name to id, so a lookup by
 * name goes through both maps and returns the same object as a lookup by id.
 */
namespace PellinoMagnar.Services;

/// <summary>The registered ad units, by identifier and by name.</summary>
public sealed class AdUnitCollection
{
    private readonly Dictionary<string, AdUnitState> m_adUnitStateMap = [];
    private readonly Dictionary<string, string> m_adUnitKeyMap = [];

    public AdUnitState Add(string id, string name)
    {
        // Adding an id again replaces its state with a fresh one.
        m_adUnitKeyMap[name] = id;
        return m_adUnitStateMap[id] = new AdUnitState { id = id, name = name };
    }

    public AdUnitState? GetById(string id) => m_adUnitStateMap.GetValueOrDefault(id);

    public AdUnitState? GetByName(string name) => m_adUnitKeyMap.TryGetValue(name, out string? id) ? GetById(id) : null;

    public void LoadAll()
    {
        foreach (AdUnitState unit in m_adUnitStateMap.Values)
            unit.LoadRewardedAd();
    }

    public void ClearAll()
    {
        m_adUnitStateMap.Clear();
        m_adUnitKeyMap.Clear();
    }
}
