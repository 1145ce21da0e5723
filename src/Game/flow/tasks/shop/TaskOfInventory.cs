namespace PellinoMagnar.Flow;

/// <summary>Puts items into the player's inventories, each by its kind.</summary>
public sealed class TaskOfInventory : TaskObject
{
    private GameData m_clientData = null!;
    private InGamePlayData m_userPlayData = null!;

    /// <summary>Raised with the boost that came out of a mystery box.</summary>
    public Action<string, DTItemInfoData>? OnRandomResult { get; set; }

    /// <summary>The task stays until its owner ends it.</summary>
    public static TaskOfInventory Create()
    {
        TaskOfInventory task = UtilCode.CreateObjectAs<TaskOfInventory>();
        task.m_clientData = task._app!.GetClientData();
        task.m_userPlayData = task._app.GetUserPlayData();
        return task;
    }

    public static void InsertItem(string dkItem, ulong amount) => runOnce(task => task.insert(dkItem, amount));

    public static void InsertPackage(string dkPackage) => runOnce(task =>
    {
        foreach (DTPackageInfoDataItem entry in task.m_clientData.Package.Get(dkPackage)?.Items ?? [])
            task.insert(entry.DKEY_contentID, entry.Count);
    });

    /// <summary>Grants a mail's items and shows them in one result popup.</summary>
    public static void InsertFromMailItemList(IReadOnlyList<MailItemData> mailItemList) => runOnce(task =>
    {
        foreach (MailItemData mailItem in mailItemList)
            task.insert(mailItem.dkItem, mailItem.amount);

        var presenter = ItemDataPresenter.Create(task._app!);
        presenter.Setup(mailItemList);
        UIShop_Result.Open().UpdateView(presenter);
    });

    public void Insert(string dkItem) => insert(dkItem, 1);

    private static void runOnce(Action<TaskOfInventory> grant)
    {
        TaskOfInventory task = Create();

        // It goes at the end of the frame, whatever becomes of the grant.
        task._endTask();
        grant(task);
    }

    private void insert(string dkItem, BigInteger amount)
    {
        // The amount may come from a server, and a gift never takes anything away.
        if (amount <= 0 || m_clientData.Item.Get(dkItem) is not { } item)
            return;

        if (FixedItmeDataKey.IsCash(dkItem))
            m_userPlayData.AddPaidCash((long)amount);
        else if (item.ItemType == ItemType.RANDOM)
            openBox(item.DKEY_contentID);
        else if (item.ItemType == ItemType.BOOST)
            addBoost(dkItem, (long)amount);
        else if (item.ItemType == ItemType.CURRENCY)
            m_userPlayData.Inven.Coin.AddByItemID(dkItem, BigNumber.Create(amount));
    }

    private void openBox(string dkRandomSet)
    {
        string? dkBoost = m_clientData.RandomInfo.GetRandomItem(dkRandomSet)?.DKEY_contentID;
        if (dkBoost is null || m_clientData.Item.Get(dkBoost) is not { } boost)
            return;

        addBoost(dkBoost, 1);
        OnRandomResult?.Invoke(dkBoost, boost);
    }

    private void addBoost(string dkItem, long count)
    {
        m_userPlayData.Inven.Boost.Add(dkItem, count);
        if (_app?.StageObjectSet is { HasStage: true } stage)
            stage.StageUI_Bottom.UpdateNewBoostSign(true);
    }
}
