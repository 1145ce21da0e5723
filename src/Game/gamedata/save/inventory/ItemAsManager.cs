namespace PellinoMagnar.Save;

/// <summary>A copy of one manager, on its way into or out of the inventory.</summary>
public sealed class ItemAsManager
{
    private readonly ManagerData m_data;

    private ItemAsManager(ManagerData data) => m_data = data;

    public ulong UID => m_data.UID;

    public static ItemAsManager Create(ManagerData data) => new(data);

    public ManagerData GetData() => m_data;
}
