/*
 * Looks up the name and icon of an aura by its key and holds them for an entry of the boost popup.
 * Each Setup overwrites the last, so an entry must take its values before the next call.
 */
namespace PellinoMagnar.Screens;

/// <summary>A kind of booster at rest. Whether it runs is for the aura record to say.</summary>
public sealed class BoostActivatedPresenter
{
    private readonly GameData m_clientData;
    private string m_dataKey = "";
    private string m_multText = "";
    private Sprite? m_iconSprite;

    private BoostActivatedPresenter(GameData clientData) => m_clientData = clientData;

    public string DataKey => m_dataKey;
    public string MultText => m_multText;
    /// <summary>
    /// Nothing sets this or Activated, so an entry filled from here starts dimmed and without a
    /// time.
    /// </summary>
    public string DurationText { get; } = "";
    public bool Activated { get; }

    public static BoostActivatedPresenter Create(GameData clientData) => new(clientData);

    public void Setup(string dkAuraInfo)
    {
        DTAuraInfoData? aura = m_clientData.Aura.Get(dkAuraInfo);
        m_dataKey = dkAuraInfo;
        // With a key that the table lacks, both lookups are given null, while DataKey still holds
        // the key asked for.
        m_multText = StringTable.GetText(aura?.DKEY_string_auraName);
        m_iconSprite = GameIcon.GetInGameSprite(aura?.IconImage);
    }

    public Sprite? GetIconSprite() => m_iconSprite;
}
