/*
 * Instantiates one row under a given parent and fills it with two texts, an icon and a tap
 * handler. OnCreate links the widgets, so it has to run before UpdateView writes to them.
 */
namespace PellinoMagnar.Screens;

/// <summary>A row of <see cref="UIItemListView"/>.</summary>
public sealed class UISubItemView : Component
{
    private const string PREFABPATH = "InGameView/PopupUI/Item/ItemView";

    private Action<string>? m_onClick;
    private string m_id = "";
    private Image m_itemIcon = null!;
    private Text m_itemID = null!;
    private Text m_itemDesc = null!;

    public static UISubItemView CreateAt(Node parent) =>
        ResourceSys.Instantiate(PREFABPATH, parent).GetOrAdd<UISubItemView>();

    public void UpdateView(string id, string desc, string duration, Action<string> onClick, string imgName)
    {
        m_id = id;
        m_onClick = onClick;
        m_itemID.Value = duration;
        m_itemDesc.Value = desc;
        m_itemIcon.Sprite = GameIcon.GetInGameSprite(imgName);
    }

    protected override void OnCreate()
    {
        UIComponentLinkInfo links = Node.Require<UIComponentLinkInfo>();
        links.TryLink("ItemIcon", out m_itemIcon);
        links.TryLink("ItemID", out m_itemID);
        links.TryLink("ItemDesc", out m_itemDesc);
        // The button is linked once and reads m_onClick and m_id when tapped, so it reports the id
        // of the latest UpdateView.
        links.TryLinkButton("BtnView", () => m_onClick?.Invoke(m_id));
    }
}
