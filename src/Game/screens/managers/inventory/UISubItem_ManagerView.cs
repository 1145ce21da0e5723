/*
 * Builds a reusable card from a template and reports taps with a manager's id. An owner fills it
 * in two steps, UpdateView for the looks and SetupUID for the id.
 */
namespace PellinoMagnar.Screens;

/// <summary>The card of a manager who is off duty. Its events carry the manager's id.</summary>
public sealed class UISubItem_ManagerView : Component
{
    private const string Template = "InGameView/PopupUI/HireManager/UISubItem_ManagerView";

    private ulong m_uid;
    private UISubSkillFrame m_skillFrame = null!;
    private ManagerPortrait m_portrait = null!;

    public Action<ulong>? OnClickDeploy { get; set; }
    public Action<ulong>? OnSelect { get; set; }
    public Action<ulong>? OnClickRename { get; set; }
    public Action<ulong>? OnClickSell { get; set; }

    public static UISubItem_ManagerView Create()
    {
        UISubItem_ManagerView item = ResourceSys.Instantiate(Template).GetOrAdd<UISubItem_ManagerView>();
        item.Setup();
        return item;
    }

    public void Setup()
    {
        m_skillFrame = UISubSkillFrame.CreateAt(Node.Require("Frame_Manager/UISubSkillFrame"));
        // Rename passes on the id that the skill frame sends; the buttons below send m_uid.
        m_skillFrame.OnClickRename = uid => OnClickRename?.Invoke(uid);
        m_portrait ??= new ManagerPortrait(Node, "Frame_Manager/CharBg");
        Node.Require<Button>("Frame_Manager/btnDeploy").OnClick = () => OnClickDeploy?.Invoke(m_uid);
        Node.Require<Button>("Frame_Manager").OnClick = () => OnSelect?.Invoke(m_uid);
        Node.Require<Button>("Frame_Manager/btnFire").OnClick = () => OnClickSell?.Invoke(m_uid);
    }

    /// <summary>
    /// Needed each time the card is reused for another manager. Otherwise deploy, select and sell
    /// would still send the previous manager's id.
    /// </summary>
    public void SetupUID(ulong uid) => m_uid = uid;

    public ulong GetUID() => m_uid;

    /// <summary>
    /// Changes only what is shown and leaves m_uid alone.
    /// </summary>
    public void UpdateView(ManagerDataPresenter presenter)
    {
        m_skillFrame.UpdateView(presenter);
        m_portrait.UpdateView(presenter);
    }
}
