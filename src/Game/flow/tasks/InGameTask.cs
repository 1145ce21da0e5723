namespace PellinoMagnar.Flow;

/// <summary>Base of the tasks that run the game's features. Every one of them hears of the changes below.</summary>
public abstract class InGameTask : TaskObject
{
    protected bool _hasAdRemove => Products.Has_ADRemove();
    protected bool _hasDoubleIncome => Products.Has_DoubleIncome();
    protected bool _hasOfflineDoubleIncome => Products.Has_DoubleOfflineIncome();

    protected GameData ClientData => _app!.GetClientData();

    /// <summary>Asked anew each time: every stage load replaces the object.</summary>
    protected InGamePlayData PlayData => _app!.GetUserPlayData();

    private InventoryPermanent Products => PlayData.Inven.Permanent;

    private static InGameTask[]? listeners() => _getTaskList<InGameTask>(includeEnded: true);

    // A task that ended in this frame still hears of the changes made later in it: its popup is still there.
    public static void NotifyChangedCurrency(string stageID, BigNumber currency) =>
        Loop.ForArray(listeners(), task => task.OnChangeCurrency(stageID, currency));

    public static void NotifyChangedCash(long cash) => Loop.ForArray(listeners(), task => task.OnChangeCash(cash));

    public static void NotifyDeactiveManagerBuff() =>
        Loop.ForArray(listeners(), task => task.OnChangeDeactiveManagerBuff());

    public virtual void OnChangeCurrency(string stageID, BigNumber coin) { }

    public virtual void OnChangeDeactiveManagerBuff() { }

    public virtual void OnChangeCash(long cash) =>
        SystemLog.WriteFormat("{0}.OnChangeCash : {1}", GetType().Name, cash);

    /// <summary>Pays in full from that stage's wallet, or tells the player that it holds too little.</summary>
    protected bool _tryPay(string stageID, BigNumber price)
    {
        if (PlayData.TrySpendCoin(stageID, price))
            return true;

        UIMsgBox.CreateOk(
            StringTable.GetText(FixedStr.MSG_WARNING_INSUFFICIENT_COIN_TITLE),
            StringTable.GetText(FixedStr.MSG_WARNING_INSUFFICIENT_COIN_DESC));
        return false;
    }
}
