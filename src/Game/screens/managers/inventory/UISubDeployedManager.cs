/*
 * Turns an existing node into the panel of the deployed manager and forwards the taps on skill,
 * rename and cancel. CreateAt runs Setup, so the panel is ready for UpdateView at once.
 */
namespace PellinoMagnar.Screens;

/// <summary>The card of the manager who works at the place. Without one, the vacancy behind it shows.</summary>
public sealed class UISubDeployedManager : Component
{
    private Node m_managerFrame = null!;
    private UISubSkillFrame m_skillFrame = null!;
    private ManagerPortrait m_portrait = null!;

    public Action? OnClickCancelDeploy { get; set; }
    public Action<ulong>? OnClickActiveManagerSkill { get; set; }
    public Action<ulong>? OnClickRename { get; set; }

    public static UISubDeployedManager CreateAt(Node rect)
    {
        UISubDeployedManager panel = rect.GetOrAdd<UISubDeployedManager>();
        panel.Setup();
        return panel;
    }

    public void Setup()
    {
        m_managerFrame = Node.Require("Frame_Manager");
        // Kept on a second Setup, since a new portrait would create another figure.
        m_portrait ??= new ManagerPortrait(Node, "Frame_Manager/CharBg");
        m_skillFrame = UISubSkillFrame.CreateAt(Node.Require("Frame_Manager/UISubSkillFrame"));
        // The lambdas look up the events when tapped, so the owner can set its listeners after
        // CreateAt.
        m_skillFrame.OnClickSkill = uid => OnClickActiveManagerSkill?.Invoke(uid);
        m_skillFrame.OnClickRename = uid => OnClickRename?.Invoke(uid);
        Node.Require<Button>("Frame_Manager/btnDeploy").OnClick = () => OnClickCancelDeploy?.Invoke();
    }

    public void UpdateView(ManagerDataPresenter presenter)
    {
        m_managerFrame.Active = presenter.IsDeployed;
        // The skill frame is filled only for a deployed manager; on a vacant place it keeps its
        // old content, hidden with the frame around it.
        if (presenter.IsDeployed)
            m_skillFrame.UpdateView(presenter);
        m_portrait.UpdateView(presenter);
    }
}
