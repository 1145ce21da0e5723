/*
 * Fills a card with a stack's icon, count and duration, and reports a tap on its use button with
 * the item's key.
 */
namespace PellinoMagnar.Screens;

/// <summary>The card of one stack of boosts. Its node is named after the item's key.</summary>
public sealed class UISubBoostInvenItem : Component
{
    private Text m_txtCount = null!;
    private Image m_imgIcon = null!;
    private Text m_txtDuration = null!;

    public Action<string>? OnClickItem { get; set; }

    public void UpdateView(BoostItemPresenter presenter)
    {
        // The key is kept nowhere else on the card, so renaming the node would change what
        // OnClickItem reports.
        Node.Name = presenter.DataKey;
        m_imgIcon.Sprite = presenter.GetIconSprite();
        m_txtCount.Value = presenter.CountText;
        m_txtDuration.Value = presenter.DurationText;
    }

    protected override void OnCreate()
    {
        UIComponentLinkInfo links = Node.Require<UIComponentLinkInfo>();
        links.TryLink("Count", out m_txtCount);
        links.TryLink("Icon", out m_imgIcon);
        links.TryLink("Duration", out m_txtDuration);
        // The name is read at the tap, so a card that has been filled again reports its new item.
        links.TryLinkButton("BtnUseItem", () => OnClickItem?.Invoke(Node.Name));
    }
}
