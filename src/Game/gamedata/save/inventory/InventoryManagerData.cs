/*
 * Holds the manager list for InventoryManager and lets a record whose list is null count as empty
 * until the first Add creates it.
 */
using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Save;

/// <summary>The saved managers of all stages, in the order of their hiring.</summary>
public struct InventoryManagerData
{
    public List<ManagerData> Items;

    public readonly int Count => Items?.Count ?? 0;

    public List<ManagerData> GetItems() => Items ??= [];

    public void Add(ItemAsManager managerItem) => GetItems().Add(managerItem.GetData());

    public void Delete(int index) => GetItems().RemoveAt(index);

    public readonly bool TryGet(int index, [NotNullWhen(true)] out ItemAsManager? item)
    {
        // Count is 0 for a null list, so Items is then never indexed.
        item = index >= 0 && index < Count ? ItemAsManager.Create(Items[index]) : null;
        return item is not null;
    }
}
