/*
 * Shows an item's icon, its count and, where there is one, its duration. Setup finds the widgets
 * by their paths and has to run before UpdateView.
 */
namespace PellinoMagnar.Screens;

/// <summary>One item enclosed in a mail.</summary>
public sealed class UIMailPopUp_Item : Component
{
    private Image m_icon = null!;
    private Text m_txtCount = null!;
    private Node m_tagTime = null!;
    private Text m_txtTime = null!;

    public void Setup()
    {
        m_icon = Node.Require<Image>("Icon");
        m_txtCount = Node.Require<Text>("Text_Num");
        m_tagTime = Node.Require("Tag_Time");
        m_txtTime = Node.Require<Text>("Tag_Time/txtTime");
    }

    public void UpdateView(Sprite? iconSprite, string txtCount, string? durationText)
    {
        m_icon.Sprite = iconSprite;
        m_txtCount.Value = txtCount;
        // An item without a duration hides the whole tag, and its text becomes empty rather than
        // null.
        m_tagTime.Active = !durationText.IsNull();
        m_txtTime.Value = durationText ?? "";
    }
}
