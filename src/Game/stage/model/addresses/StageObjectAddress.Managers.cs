namespace PellinoMagnar.Stage;

public partial struct StageObjectAddress
{
    /// <summary>Where in the inventory the manager deployed here is; -1 when the place is empty.</summary>
    public readonly int FindDeployedManagerIndex(InventoryManagerData invenMgrData)
    {
        for (var index = 0; index < invenMgrData.Count; index++)
        {
            if (Matches(invenMgrData.Items[index].DeployedInfo))
                return index;
        }

        return -1;
    }

    /// <summary>The manager deployed here, or the empty record.</summary>
    public readonly ManagerData GetDeployedManager(InventoryManagerData invenMgrData) =>
        FindDeployedManagerIndex(invenMgrData) is >= 0 and var index ? invenMgrData.Items[index] : default;
}
