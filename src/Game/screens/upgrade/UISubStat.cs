/*
 * Shows one stat in a row cloned from a prefab, which Create puts under the given parent and
 * OnCreate links to its four parts. UpdateView writes the whole row, while UpdateAsMax overwrites
 * only the gain, so it has to come after UpdateView.
 */
namespace PellinoMagnar.Screens;

/// <summary>One row of the upgrade popup: a stat, its value and what the step adds to it.</summary>
public sealed class UISubStat : Component
{
    public const string PREFABPATH = "InGameView/PopupUI/UpgradePopUp/UISubStat";

    private Image m_imgIcon = null!;
    private Text m_txtName = null!;
    private Text m_txtDesc = null!;
    private Text m_txtAmount = null!;

    public static UISubStat Create(Node parent) => ResourceSys.Instantiate(PREFABPATH, parent).GetOrAdd<UISubStat>();

    public void UpdateView(Image icon, StatItemData data)
    {
        m_imgIcon.Sprite = icon.Sprite;
        m_txtName.Value = data.Name;
        m_txtDesc.Value = data.Desc;
        // Only the exact text "0" is blanked; any other gain is shown as it stands.
        m_txtAmount.Value = data.Amount == "0" ? "" : data.Amount;
        m_txtAmount.Color = data.AmountColor;
    }

    public void UpdateAsMax()
    {
        m_txtAmount.Value = StringTable.GetText(FixedStr.MAX);
        m_txtAmount.Color = FixedColor.PLUS_COLOR;
    }

    protected override void OnCreate()
    {
        m_imgIcon = Node.Require<Image>("Icon");
        m_txtName = Node.Require<Text>("Label");
        m_txtDesc = Node.Require<Text>("Value");
        m_txtAmount = Node.Require<Text>("Gain");
    }
}
