namespace PellinoMagnar.Save;

/// <summary>The boost items not used yet: one stack for each item, and no empty stack.</summary>
public sealed class InventoryBoost : PlayDataTemplate<InventoryBoostData>
{
    private readonly GameData m_clientData;
    private readonly BoostItemPresenter m_dataPresenter;

    private InventoryBoost(GameData clientData)
    {
        m_clientData = clientData;
        m_dataPresenter = BoostItemPresenter.Create(clientData);
    }

    /// <summary>The number of stacks.</summary>
    public int Count => m_data.Items.Count;

    public static InventoryBoost LoadFromConverter(GameData clientData, InGamePlayDataFile dataConverter)
    {
        var boosts = new InventoryBoost(clientData);
        boosts.TryLoadFromConverter(dataConverter);
        return boosts;
    }

    public override string GetFileName() => SaveEntry.Boost;

    public void Add(string dkItem, long addCount = 1) => setCount(dkItem, CountOf(dkItem) + addCount);

    public bool TryUse(string dkItem, long useCount)
    {
        var count = CountOf(dkItem);
        if (count == 0 || useCount < 0 || useCount > count)
            return false;

        setCount(dkItem, count - useCount);
        return true;
    }

    public long CountOf(string dkItem) => m_data.Items.Find(stack => stack.dkItem == dkItem).stackCount;

    /// <summary>The stack at that place, if any. Every request fills and returns the same view-model.</summary>
    public BoostItemPresenter? GetDataPresenter(int index)
    {
        if (!UtilCode.CheckIndex(m_data.Items, index)
            || m_clientData.Item.Get(m_data.Items[index].dkItem) is not { } item)
        {
            return null;
        }

        m_dataPresenter.Setup(m_data.Items[index].dkItem, item, m_data.Items[index].stackCount);
        return m_dataPresenter;
    }

    /// <inheritdoc cref="GetDataPresenter"/>
    public BoostItemPresenter? GetDataPresenterByDataKey(string dkItem) =>
        GetDataPresenter(m_data.Items.FindIndex(stack => stack.dkItem == dkItem));

    protected override void _repair() =>
        m_data.Items = [.. m_data.Items.Where(stack => stack.stackCount > 0).DistinctBy(stack => stack.dkItem)];

    private void setCount(string dkItem, long count)
    {
        if (count > 0)
        {
            m_data.Items.Put(stack => stack.dkItem == dkItem, new() { dkItem = dkItem, stackCount = count });
        }
        else
        {
            m_data.Items.RemoveFirst(stack => stack.dkItem == dkItem);
        }
    }
}

/// <summary>The saved boost stacks, in the order in which they were begun.</summary>
public struct InventoryBoostData
{
    public List<BoostData> Items;
}

/// <summary>A stack of one boost item.</summary>
public struct BoostData
{
    public string dkItem;
    public long stackCount;
}
