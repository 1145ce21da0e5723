/*
 * Shows one entry of an ItemDataPresenter as a row with icon, name, amount, description and
 * duration. Create instantiates the prefab, OnCreate finds its parts, and UpdateView fills them
 * from the entry at the given index.
 */
namespace PellinoMagnar.Screens;

/// <summary>A row of <see cref="UIShop_Result"/>.</summary>
public sealed class UISubShopResultItem : Component
{
    private const string PREFABPATH = "InGameView/PopupUI/Shop/UISubShopResultItem";

    private Image m_imgIcon = null!;
    private Text m_txtName = null!;
    private Text m_txtAmount = null!;
    private Text m_txtDesc = null!;
    private Node m_rtrmTime = null!;
    private Text m_txtDurationText = null!;

    public static UISubShopResultItem Create() => ResourceSys.Instantiate(PREFABPATH).GetOrAdd<UISubShopResultItem>();

    /// <summary>
    /// The index must lie between 0 and ItemCount - 1. An entry without a description moves
    /// Tag_Info to Y 0 and a later call does not move it back, so each entry should get a row of
    /// its own.
    /// </summary>
    public void UpdateView(ItemDataPresenter presenter, int index)
    {
        ItemDataPresenter.ItemView item = presenter.GetItemView(index);
        m_imgIcon.Sprite = item.Icon;
        m_txtName.Value = item.Name;
        m_txtAmount.Value = item.Amount ?? "";
        m_txtDesc.Value = item.Desc ?? "";
        // The whole tag is hidden, not just its text, when the entry has no duration.
        m_rtrmTime.Active = !string.IsNullOrEmpty(item.DurationText);
        m_txtDurationText.Value = item.DurationText ?? "";

        // With no description under them, name and amount stand in the middle of the row.
        if (string.IsNullOrEmpty(item.Desc))
            Node.Require("Tag_Info").Y = 0;
    }

    protected override void OnCreate()
    {
        m_imgIcon = Node.Require<Image>("Icon_Reward");
        m_txtName = Node.Require<Text>("Tag_Info/txtName");
        m_txtAmount = Node.Require<Text>("Tag_Info/txtAmount");
        m_txtDesc = Node.Require<Text>("txtDesc");
        m_rtrmTime = Node.Require("Tag_Time");
        m_txtDurationText = Node.Require<Text>("Tag_Time/txtTime");
    }
}
