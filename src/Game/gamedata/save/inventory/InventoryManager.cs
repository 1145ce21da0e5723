using System.Runtime.InteropServices;

namespace PellinoMagnar.Save;

/// <summary>
/// The hired managers and where each is deployed. A look-up that finds nobody gives the empty record
/// (<see cref="ManagerData.IsNull"/>).
/// </summary>
public sealed class InventoryManager : PlayDataTemplate<InventoryManagerData>
{
    private InventoryManager()
    {
    }

    public int TotalCount => m_data.Count;

    /// <summary>The highest id in use; 0 while nobody is hired.</summary>
    public ulong MaxUID => m_data.Items.Select(manager => manager.UID).DefaultIfEmpty().Max();

    public static InventoryManager LoadFromConverter(InGamePlayDataFile dataConverter)
    {
        var managers = new InventoryManager();
        managers.TryLoadFromConverter(dataConverter);
        return managers;
    }

    /// <summary>Reads the record from its loose file instead of the bundle.</summary>
    public static InventoryManager Load()
    {
        var managers = new InventoryManager();
        managers.tryLoadLooseFile();
        return managers;
    }

    public override string GetFileName() => SaveEntry.Manager;

    public void Add(ItemAsManager item_manager) => m_data.Add(item_manager);

    public bool Delete(ulong uid) => m_data.Items.RemoveFirst(manager => manager.UID == uid);

    public ManagerData Get(ulong uid)
    {
        ManagerData manager = getByUID(uid, out var index);
        if (index < 0)
            SystemLog.WarningFormat("Invalid manager uid : {0}", uid);

        return manager;
    }

    public ItemAsManager? GetByArrayIndex(int index) => m_data.TryGet(index, out ItemAsManager? item) ? item : null;

    public ManagerData GetDeployed(StageObjectAddress addr) => addr.GetDeployedManager(m_data);

    /// <summary>Withdraws whoever stands at the place, puts the manager there and returns it as stored.</summary>
    public ManagerData Deploy(ulong uid, StageObjectAddress addr)
    {
        CancelDeploy(addr);
        return deploy(uid, addr);
    }

    /// <summary>Withdraws the place's manager, whose active skill goes into its cool-down.</summary>
    public ManagerData CancelDeploy(StageObjectAddress addr) => cancelDeploy(addr.FindDeployedManagerIndex(m_data));

    /// <summary>Returns the new name, or the empty text when there is no such manager.</summary>
    public string Rename(ulong uid, string name)
    {
        ManagerData manager = getByUID(uid, out var index);
        if (index < 0)
            return "";

        manager.Rename(name);
        m_data.Items[index] = manager;
        return name;
    }

    /// <summary>Refills the list with the idle managers of the place's stage and department.</summary>
    public void ProcessFilterList(StageObjectAddress addr, ref List<ManagerData> list)
    {
        list.Clear();
        list.AddRange(m_data.Items.Where(manager => manager.IsInStage(addr.StageID)
            && manager.Department == addr.Department
            && manager.DeployedInfo.Department != addr.Department));
    }

    protected override void _repair()
    {
        m_data.Items = [.. m_data.Items.Where(manager => manager.IsSound).DistinctBy(manager => manager.UID)];
        foreach (ref ManagerData manager in CollectionsMarshal.AsSpan(m_data.Items))
        {
            if (manager.DeployedInfo.Department is var place && place != StageObjectType.NULL
                && place != manager.Department)
            {
                manager.CancelDeploy();
            }
        }
    }

    private static void clearSkillOnStage(GameStageObjectSet stage, StageObjectAddress place)
    {
        if (stage.HasStage)
        {
            stage.GetObject(place).ClearBuff();
            stage.GetView(place).SetManagerBuff(default);
        }
    }

    private ManagerData getByUID(ulong uid, out int index)
    {
        index = m_data.Items.FindIndex(manager => manager.UID == uid);
        return index < 0 ? default : m_data.Items[index];
    }

    private ManagerData deploy(ulong managerUID, StageObjectAddress addr)
    {
        ManagerData manager = getByUID(managerUID, out var index);
        if (index >= 0)
        {
            manager.DeployAt(addr);
            m_data.Items[index] = manager;
        }

        return manager;
    }

    private ManagerData cancelDeploy(int oldIndex)
    {
        if (oldIndex < 0)
            return default;

        ManagerData manager = m_data.Items[oldIndex];
        if (GameApp.TryGet(out GameApp? app))
        {
            clearSkillOnStage(app.StageObjectSet, new StageObjectAddress(manager.DeployedInfo));
            app.GetUserPlayData().Aura.CancelManagerAura(manager.UID);
        }

        manager.CancelDeploy();
        return m_data.Items[oldIndex] = manager;
    }
}
