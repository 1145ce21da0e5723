using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Save;

/// <summary>
/// The player's whole saved state in memory. Coins and gems change through this object, so that whoever shows them
/// hears of it.
/// </summary>
public sealed class InGamePlayData
{
    private const double DevelopmentGap = 0.1;

    private readonly GameData m_clientData;

    private InGamePlayData(GameData clientData, InGamePlayDataFile dataFile)
    {
        m_clientData = clientData;
        loadRecords(dataFile);
    }

    public InGamePlayDataFile Files { get; set; }

    public InGamePlayStageData Stage { get; set; }

    public InGamePlayWorldData World { get; set; }

    public InGamePlayAuraData Aura { get; set; }

    public Inventory Inven { get; set; }

    public InGamePlayTimeData Time { get; set; }

    public InGamePlayHireManagerData HireManager { get; set; }

    public InGamePlayAdData Ad { get; set; }

    public InGamePlayShopData Shop { get; set; }

    public InGamePlayMailData Mail { get; set; }

    public InGamePlayTutorialData Tutorial { get; set; }

    /// <summary>Raised with the stage whose wallet changed and the wallet's new amount.</summary>
    public Action<string, BigNumber>? OnChangeCoin { get; set; }

    /// <summary>Raised with the new total of free and paid gems.</summary>
    public Action<long>? OnChangeCash { get; set; }

    public static InGamePlayData LoadFile(GameData clientData) => load(clientData, InGamePlayDataFile.CreateFormFile());

    /// <summary>Reads a cloud copy. Damaged text raises a format error (<see cref="RecordJson"/>).</summary>
    public static InGamePlayData Load(GameData clientData, string jsonText) =>
        load(clientData, InGamePlayDataFile.CreateFromText(jsonText));

    /// <summary>True when the two states' incomes lie a tenth or more apart.</summary>
    public static bool CheckOverGapDevelopment(InGamePlayData a, InGamePlayData b)
    {
        BigNumber totalA = a.GetTotalOfAllChapter();
        BigNumber totalB = b.GetTotalOfAllChapter();
        return totalA != totalB && Math.Abs(1f - BigNumber.CalcRatio(totalA, totalB)) >= DevelopmentGap;
    }

    /// <summary>Takes over the other state as it was last loaded or saved. The callbacks stay bound.</summary>
    public void CopyFrom(InGamePlayData otherData) => loadRecords(otherData.Files);

    /// <summary>Writes the bundle and returns its text. <see cref="SaveStore"/> knows whether it got to disk.</summary>
    public string Save()
    {
        Time.StampPlayedStage();
        Files.LoadFromPlayData(m_clientData, this);
        return Files.SaveFile();
    }

    /// <summary>Makes another stage record the live one. An open stage that gives way keeps its progress.</summary>
    public void ReloadStage(string stageID, GameData clientData, InGamePlayData userPlayData)
    {
        if (stageID != Stage.GetID() && World.GetOpenStageIDList().Contains(Stage.GetID()))
        {
            Files.Store(Stage);
            Files.Store(HireManager);
        }

        Stage = InGamePlayStageData.LoadFile(stageID, clientData, userPlayData.Files);
    }

    public bool CheckAbleToPurchase(BigNumber cost) => cost <= GetCoinAmount();

    public BigNumber GetCoinAmount() => Inven.Coin.Get(Stage.GetID());

    public BigNumber GetCoinAmount(string coinItemID) => Inven.Coin.GetByItemID(coinItemID);

    public BigNumber SpendCoin(BigNumber cost) => SpendCoin(Stage.GetID(), cost);

    /// <summary>Does not test the wallet: a purchase uses <see cref="TrySpendCoin(string, BigNumber)"/>.</summary>
    public BigNumber SpendCoin(string stageID, BigNumber cost)
    {
        BigNumber amount = Inven.Coin.Spend(stageID, cost);
        OnChangeCoin?.Invoke(stageID, amount);
        return amount;
    }

    public bool TrySpendCoin(BigNumber cost) => TrySpendCoin(Stage.GetID(), cost);

    /// <summary>Pays in full from the stage's wallet, or not at all.</summary>
    public bool TrySpendCoin(string stageID, BigNumber cost)
    {
        if (cost < BigNumber.Zero || cost > Inven.Coin.Get(stageID))
            return false;

        SpendCoin(stageID, cost);
        return true;
    }

    public BigNumber StageIncome(BigNumber inputAmount) => StageIncome(inputAmount, out _);

    /// <summary>Credits what the current stage produced, times its prestige and boosts, and returns that.</summary>
    public BigNumber StageIncome(BigNumber inputAmount, out float incomeBonusMult)
    {
        incomeBonusMult = Stage.GetIncomePrestigeBonusMult() * Aura.GetIncomeBoosterMult(Stage.GetID());
        BigNumber credited = inputAmount.Multiply(incomeBonusMult);
        Income(Stage.GetID(), credited);
        return credited;
    }

    public void Income(string stageID, BigNumber inputAmount)
    {
        Inven.Coin.Add(stageID, inputAmount);
        OnChangeCoin?.Invoke(stageID, Inven.Coin.Get(stageID));
    }

    /// <summary>Credits a stage's idle income and ends its absence at once, so that no save has only one.</summary>
    public void PayOfflineIncome(string stageID, BigNumber amount)
    {
        Time.ResetOfflineTime(Sys.NowTicks, stageID);
        Income(stageID, amount);
    }

    public bool CheckAbleToCash(BigNumber cash) => cash <= Inven.Cash.GetTotalAmountAsBigNumber();

    public void AddFreeCash(long amount)
    {
        Inven.Cash.AddFree(amount);
        raiseCashChange();
    }

    public void AddPaidCash(long amount)
    {
        Inven.Cash.AddPaid(amount);
        raiseCashChange();
        GameFunc.SaveAndUploadData();
    }

    public bool TrySpendCash(int amount)
    {
        if (!Inven.Cash.TrySpend(amount))
            return false;

        raiseCashChange();
        GameFunc.SaveAndUploadData();
        return true;
    }

    /// <summary>How far the player has come: the income per second of all open stages together.</summary>
    public BigNumber GetTotalOfAllChapter()
    {
        DTDefaultSettingData setting = m_clientData.DefaultSetting.GetDefault();
        return World.GetOpenStageIDList()
            .Select(stageID => OfflineIncomeCalculator.CalcMinimumTotal(stageID, m_clientData, this, setting, false))
            .Aggregate(BigNumber.Zero, (sum, total) => sum + total);
    }

    private static InGamePlayData load(GameData clientData, InGamePlayDataFile dataFile) => new(clientData, dataFile);

    [MemberNotNull(nameof(Files), nameof(World), nameof(Stage), nameof(HireManager), nameof(Aura))]
    [MemberNotNull(nameof(Inven), nameof(Time), nameof(Ad), nameof(Shop), nameof(Mail), nameof(Tutorial))]
    private void loadRecords(InGamePlayDataFile dataFile)
    {
        Files = dataFile;
        World = InGamePlayWorldData.LoadFromConverter(m_clientData, dataFile);
        Stage = InGamePlayStageData.LoadFile(World.CurrStageID, m_clientData, dataFile);
        HireManager = InGamePlayHireManagerData.LoadFile(World.CurrStageID, m_clientData, dataFile);
        Aura = InGamePlayAuraData.LoadFile(m_clientData, this, dataFile);
        Inven = Inventory.LoadFile(m_clientData, dataFile);
        Time = InGamePlayTimeData.LoadFile(dataFile);
        Ad = InGamePlayAdData.LoadFile(m_clientData, dataFile);
        Shop = InGamePlayShopData.LoadFile(m_clientData, dataFile);
        Mail = InGamePlayMailData.LoadFile(dataFile);
        Tutorial = InGamePlayTutorialData.LoadFile(dataFile);
    }

    private void raiseCashChange() => OnChangeCash?.Invoke(Inven.Cash.GetTotalAmount());
}
