namespace PellinoMagnar.Screens;

/// <summary>An absence's income with all that has multiplied it, and the texts that show it being counted up.</summary>
public sealed class OfflineIncomeDataPresenter
{
    private readonly GameData m_clientData;

    // Boosters are already part of the income that is handed in, so there is nothing to add on top of it.
    private readonly BigNumber m_boostBonusIncome = BigNumber.Zero;
    private BigNumber m_offlineIncome;
    private TimeUnit m_offlineTime;
    private TimeUnit m_offlineTimeLimit;
    private float m_rewardBonusMult = 1;

    private OfflineIncomeDataPresenter(GameData clientData) => m_clientData = clientData;

    public string Desc { get; set; } = "";
    public string IncomeText { get; set; } = "";
    public string IncomeCoinTextIcon { get; set; } = "";
    public string TimerText { get; set; } = "";
    public string TimerLimitText { get; set; } = "";
    public string BoostBonusIncomeText { get; set; } = "";
    public Sprite? CoinIcon { get; private set; }

    /// <summary>What gems multiply the income by, and how many that takes.</summary>
    public (float Mult, int Price) CashOffer { get; private set; }

    public bool HasBonus => m_boostBonusIncome > BigNumber.Zero;

    public static OfflineIncomeDataPresenter Create(GameData clientData) => new(clientData);

    /// <param name="offlineTime">The part of the absence that counted, so at most the limit.</param>
    public void Setup(string stageID, BigNumber offlineIncome, TimeUnit offlineTime, TimeUnit offlineTimeLimit)
    {
        m_offlineIncome = offlineIncome;
        m_offlineTime = offlineTime;
        m_offlineTimeLimit = offlineTimeLimit;

        string dkWorld = m_clientData.World.GetDataKeyByStageID(stageID);
        int prestigeLv = m_clientData.World.GetPrestigeLevelByStageID(stageID);
        DTOfflineIncomeSetting setting = m_clientData.DefaultSetting.GetDefault().OfflineIncomeSetting;
        Desc = StringTable.Format(FixedStr.OFFLINE_DESC, m_clientData.World.GetStageTitleName(stageID));
        IncomeText = offlineIncome.GetTextDisplay();
        IncomeCoinTextIcon = GameIcon.GetUsedCurrencyTextIcon(m_clientData, dkWorld, prestigeLv);
        CoinIcon = GameIcon.GetUsedCurrencyIcon(m_clientData, dkWorld, prestigeLv);
        TimerText = offlineTime.FormatDDHHMMSS();
        TimerLimitText = GameFunc.TimeFormatSimple(offlineTimeLimit);
        CashOffer = (setting.OfflineIncomeCashBoostMult, setting.OfflineIncomeCashBoostPrice);
    }

    public void SetIncomeTextByRatio(float ratio) => IncomeText = shareOf(m_offlineIncome, ratio).GetTextDisplay();

    public void AddBonusToIncomeTextByRatio(float ratio) =>
        IncomeText = (m_offlineIncome + shareOf(m_boostBonusIncome, ratio)).GetTextDisplay();

    public void SetBoostBonusIncomeTextByRatio(float ratio) =>
        BoostBonusIncomeText = shareOf(m_boostBonusIncome, ratio).GetTextDisplay();

    public void MultiplyRewardBonus(float mult) => m_rewardBonusMult *= mult;

    public BigNumber GetBeforeTotalIncome() => m_offlineIncome + m_boostBonusIncome;

    public BigNumber GetTotalIncome() => GetBeforeTotalIncome().Multiply(m_rewardBonusMult);

    /// <summary>A doubling product that is bought while the income is shown counts for it too.</summary>
    public void OnBuyPermernant()
    {
        MultiplyRewardBonus(2);
        IncomeText = GetTotalIncome().GetTextDisplay();
    }

    public float GetOfflineTimeRatio() => UtilCode.SafeDivideByZero(m_offlineTime.AsSec(), m_offlineTimeLimit.AsSec());

    private static BigNumber shareOf(BigNumber amount, float ratio) => amount.Multiply(Math.Clamp(ratio, 0, 1));
}
