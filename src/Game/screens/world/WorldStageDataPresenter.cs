/*
 * Gathers what the world map shows of a stage from the game's data and the player's progress.
 * After Create, a call to Setup fills the fields for one stage key and prestige level; they are a
 * snapshot, so Setup has to run again when progress changes. The offline income, its percentage
 * and the tree icon are instead worked out at each call, through the stage ID in the player's
 * data.
 */
using System.Globalization;

namespace PellinoMagnar.Screens;

/// <summary>One stage of the world map at one prestige level, as texts, sprites and amounts.</summary>
public sealed class WorldStageDataPresenter
{
    /// <summary>
    /// A stage key is its chapter times 100 plus its place: "305" is chapter 3, stage 5. A chapter
    /// therefore has room for 99 stages, since a hundredth would read as stage 0 of the next.
    /// </summary>
    private const int KeysPerChapter = 100;

    private readonly GameApp m_app;
    private readonly GameData m_clientData;
    private readonly InGamePlayData m_userPlayData;
    private string m_dkWorldStage = "";
    private string m_stageName = "";
    private int m_prestigeLv;
    private string m_requiredCurrencyTextIcon = "";
    private BigNumber m_nextPrice;
    private string m_nextPriceText = "";
    private Sprite? m_sprUsedCoin;
    private string m_txtUsedCoin = "";
    private string m_incomeMultText = "";
    private bool m_hasOfflineProduction;
    private string m_offlineProduction = "";
    private string m_maxFloorCountText = "";
    private string m_maxFloorLevelText = "";

    private WorldStageDataPresenter(GameApp app) =>
        (m_app, m_clientData, m_userPlayData) = (app, app.GetClientData(), app.GetUserPlayData());

    /// <summary>While this is false, the other reward members keep what an earlier setup left in them.</summary>
    public bool RewardExist { get; set; }

    public Sprite? RewardItemIcon { get; set; }
    public string RewardItemDataKey { get; set; } = "";
    public long RewardAmount { get; set; }

    /// <summary>The caller's word: the stage being played, or the level as it stands and not the next.</summary>
    public bool IsCurrent { get; set; }

    public bool IsOpened { get; set; }
    public PlayWorldStageState State { get; set; }

    public string DataKey => m_dkWorldStage;
    public string StageName => m_stageName;
    public int PrestigeLevel => m_prestigeLv;
    public string RequiredCurrencyTextIcon => m_requiredCurrencyTextIcon;
    public BigNumber NextPrice => m_nextPrice;
    public string NextPriceText => m_nextPriceText;
    public string IncomeMultText => m_incomeMultText;
    public bool HasOfflineProduction => m_hasOfflineProduction;
    public string OfflineProduction => m_offlineProduction;
    public string MaxFloorCountText => m_maxFloorCountText;
    public string MaxFloorLevelText => m_maxFloorLevelText;
    public string RewardAmountText => RewardAmount.ToString(CultureInfo.InvariantCulture);
    public int ChapterNumber => chapterNumberOf(m_dkWorldStage);

    /// <summary>The stage's place within its chapter, from 1; 0 for a key that is no stage's.</summary>
    public int StageNumber =>
        int.TryParse(m_dkWorldStage, CultureInfo.InvariantCulture, out int key) ? key % KeysPerChapter : 0;

    /// <summary>
    /// Looked up by the stage key alone, so the prestige level given to Setup doesn't affect it.
    /// With another level set up, the offline income still belongs to this ID, while the production
    /// text follows the given level.
    /// </summary>
    private string SavedStageID => m_userPlayData.World.GetStageID(m_dkWorldStage);

    public static WorldStageDataPresenter Create(GameApp app) => new(app);

    /// <summary>
    /// Takes the prestige level from the player's progress; the other overload accepts any level,
    /// for instance to show the next one.
    /// </summary>
    public void Setup(string dkWorldStage, bool isCurrent) =>
        Setup(dkWorldStage, m_userPlayData.World.GetPrestigeLevel(dkWorldStage), isCurrent);

    public void Setup(string dkWorldStage, int prestigeLevel, bool isCurrent)
    {
        GameData_WorldInfo map = m_clientData.World;
        (m_dkWorldStage, m_prestigeLv, IsCurrent) = (dkWorldStage, prestigeLevel, isCurrent);
        m_stageName = map.GetStageTitleNameByDataKey(dkWorldStage);
        m_requiredCurrencyTextIcon = GameIcon.GetRequiredCurrencyTextIcon(m_clientData, dkWorldStage, prestigeLevel);
        // The price of reaching the level after the given one: at prestige 1 it asks for the cost
        // of 2. The income multiplier and the stage limits below are for the given level itself.
        m_nextPrice = map.GetCost(dkWorldStage, prestigeLevel + 1);
        m_nextPriceText = m_nextPrice.GetTextDisplay();
        m_sprUsedCoin = GameIcon.GetUsedCurrencyIcon(m_clientData, dkWorldStage, prestigeLevel);
        m_txtUsedCoin = GameIcon.GetUsedCurrencyTextIcon(m_clientData, dkWorldStage, prestigeLevel);
        // This and the state depend on the stage key only, whatever prestige level is being shown.
        IsOpened = m_userPlayData.World.IsOpened(dkWorldStage);
        State = m_userPlayData.World.CheckStateOf(dkWorldStage);
        m_incomeMultText = map.GetPrestigeMultText(dkWorldStage, prestigeLevel);
        setupStage(map.GetStageID(dkWorldStage, prestigeLevel));
        // A stage marked as current gets no reward, so null is passed and RewardExist ends up
        // false.
        setupReward(isCurrent ? null : map.GetRewardData(dkWorldStage, prestigeLevel));
    }

    public Sprite? GetUsedCoinImage() => m_sprUsedCoin;

    public string GetUsedCoinTextIcon() => m_txtUsedCoin;

    /// <summary>What the stage has earned between being left and now, over no more than the time limit.</summary>
    public BigNumber GetOfflineIncome()
    {
        DTOfflineIncomeSetting setting = m_clientData.DefaultSetting.GetDefault().OfflineIncomeSetting;
        TimeUnit absent = m_userPlayData.Time.CalcOfflineTime(Sys.NowTicks, SavedStageID);
        // With a limit of 7200 seconds, an absence of 10000 counts as 7200, and one of 3000 counts
        // in full.
        TimeUnit counted = TimeUnit.Sec(Math.Min(absent.AsSec(), setting.OfflineIncomeTimeLimitSecond));
        return OfflineIncomeCalculator.CalcOfflineIncome(
            SavedStageID, m_app, counted, checkManagerExist: true, setting.OfflineIncomeMult);
    }

    public float GetOfflineTimePercent() => OfflineIncomeCalculator.GetOfflineTimePercent(SavedStageID);

    public Sprite? GetTreeIcon()
    {
        int chapter = chapterNumberOf(m_clientData.World.GetChapterDataKey(SavedStageID));
        // Chapter 3 at prestige 1 gives "UI/World/Area_03_tree1". The chapter comes from the
        // player's stage ID, but the prestige level is the one given to Setup.
        return ResourceSys.GetSpriteWithoutExtention($"UI/World/Area_{chapter:D2}_tree{m_prestigeLv}", ".png");
    }

    /// <summary>
    /// Whole-number division drops the stage's place, so "305" gives 3. A key below 100, or one
    /// that is no number, gives 0.
    /// </summary>
    private static int chapterNumberOf(string dkWorld) =>
        int.TryParse(dkWorld, CultureInfo.InvariantCulture, out int key) ? key / KeysPerChapter : 0;

    private void setupStage(string stageID)
    {
        BigNumber perSec = OfflineIncomeCalculator.GetOfflineTotalPerSec(stageID, m_clientData, m_userPlayData);
        // A stage that earns nothing gets an empty text rather than a zero.
        m_hasOfflineProduction = perSec > BigNumber.Zero;
        m_offlineProduction = m_hasOfflineProduction ? perSec.GetTextDisplay() : "";

        // The level limit shown for the stage is read from its first floor alone.
        var firstFloor = StageObjectAddress.CreateForFloor(stageID, FloorNumber.First);
        m_maxFloorCountText =
            StringTable.Format(FixedStr.FORMAT_FLOOR_COUNT, m_clientData.Stage.GetMaxFloorCount(stageID));
        m_maxFloorLevelText = StringTable.Format(FixedStr.UI_LV_FORMAT, m_clientData.Stage.GetMaxLevel(firstFloor));
    }

    private void setupReward(DTRewardData? reward)
    {
        // Cleared first, so that a missing reward or an unknown item leaves it false on the early
        // return. It turns true only once the item is found.
        RewardExist = false;
        if (reward is null || m_clientData.Item.Get(reward.DKEY_item_reward) is not { } item)
            return;

        RewardExist = true;
        RewardItemDataKey = reward.DKEY_item_reward;
        RewardItemIcon = GameIcon.GetInGameSprite(item.IconImage);
        RewardAmount = reward.Amount;
    }
}
