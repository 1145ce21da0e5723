/*
 * Turns an item's table row and a stack count into the texts and icon that the boost card and the
 * use and result popups show. Setup must run before the values are read, and may run again for
 * another item. Name and description are made then, while the count and duration texts are made at
 * each read.
 */
namespace PellinoMagnar.Screens;

/// <summary>The texts and the icon of a boost item that the player owns or has just received.</summary>
public sealed class BoostItemPresenter
{
    private readonly GameData m_clientData;
    private string m_dataKey = "";
    private long m_stackCount;
    /// <summary>
    /// One second less than the table's figure: a row of 601 seconds is kept as 600 and read by
    /// DurationText.
    /// </summary>
    private long m_durationSec;
    private Sprite? m_iconSprite;

    private BoostItemPresenter(GameData clientData) => m_clientData = clientData;

    public string Desc { get; private set; } = "";
    public string Name { get; private set; } = "";
    public string DataKey => m_dataKey;
    public long StackCount => m_stackCount;
    public string CountText => StringTable.Format(FixedStr.FORMAT_MEASURE_COUNT, m_stackCount);
    public string DurationText => GameFunc.TimeFormatSimple(TimeUnit.Sec(m_durationSec));

    public static BoostItemPresenter Create(GameData clientData) => new(clientData);

    public void Setup(string dkItem, DTItemInfoData data, long stackCount = 1)
    {
        m_dataKey = dkItem;
        m_stackCount = stackCount;
        m_iconSprite = GameIcon.GetInGameSprite(data.IconImage);

        // The table gives each boost one second more than its round time.
        m_durationSec = data.DurationSecond - 1;

        // The name comes from the item's own row, but the description also names the aura that the
        // item's content key leads to.
        Name = StringTable.GetText(data.DKEY_string_itemName);
        Desc = StringTable.Format(
            FixedStr.ITEM_BOOSTER_SPEC_DESC,
            GameFunc.TimeFormatSimple(TimeUnit.Sec(data.DurationSecond)),
            StringTable.GetText(m_clientData.Aura.Get(data.DKEY_contentID)?.DKEY_string_auraName));
    }

    public Sprite? GetIconSprite() => m_iconSprite;
}
