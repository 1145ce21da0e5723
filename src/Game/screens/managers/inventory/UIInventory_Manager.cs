/*
 * Shows the manager who works at one place above a list of those who could, and forwards every
 * action to its listeners. UpdateView does the whole refresh: it filters the inventory by the
 * address, fills the reusable rows, then the deployed manager's panel, and last decides whether to
 * point at the hiring button. One presenter serves all these steps, so their order matters.
 * Deploying, selling and renaming change nothing here; the view shows the result only when
 * UpdateView is called again.
 */
namespace PellinoMagnar.Screens;

/// <summary>The popup of one manager place: who works there, who could, and the way to hiring.</summary>
public sealed class UIInventory_Manager : UICommon
{
    private List<ManagerData> m_filteredList = [];
    private UISubManagerPlaceNavigator m_navigator = null!;
    private UISubDeployedManager m_deployed = null!;
    private TransformContainer m_items = null!;
    private Node m_nobodyWaits = null!;
    private Button m_btnPick = null!;
    private Shine m_pickShine = null!;
    private bool m_guideAttached;

    public Action<ulong>? OnTryToDeploy { get; set; }
    public Action<ulong>? OnTryActivateSkill { get; set; }
    public Action<ulong>? OnClickRename { get; set; }
    public Action<ulong>? OnClickSell { get; set; }
    public Action? OnTryToCancelDeploy { get; set; }
    public Action? OnClickPickManager { get; set; }
    public Action<StageObjectType>? OnToggleTab { get; set; }

    /// <summary>Raised with -1 for the place before this one and +1 for the next.</summary>
    public Action<int>? OnClickMoveFloor { get; set; }

    public override bool FixedSortOrder => true;

    /// <summary>Nobody works at the place that is shown.</summary>
    public bool IsVacant { get; private set; }

    public static UIInventory_Manager Create() => _openPopup<UIInventory_Manager>("HireManager/UIInventory_Manager");

    public void UpdateView(
        GameData clientData, Inventory inven, InGamePlayAuraData buffData, StageGradeObject obj,
        StageObjectAddress addr)
    {
        // Passed by ref, so the field may hold another list afterwards; the code below reads it
        // through the field.
        inven.Manager.ProcessFilterList(addr, ref m_filteredList);
        m_navigator.UpdateDepartment(addr.GetPopupData(obj, clientData, plusLevel: 1));

        var presenter = ManagerDataPresenter.Create(clientData, addr.StageID);
        // Sets the number of rows before the loop asks for them; a row that can't be had is
        // skipped.
        m_items.UpdateCount(m_filteredList.Count);
        m_nobodyWaits.Active = m_filteredList.Count == 0;
        for (int i = 0; i < m_filteredList.Count; i++)
        {
            if (!m_items.TryGet(i, out UISubItem_ManagerView? item))
                continue;

            item.UpdateView(present(m_filteredList[i]));
            // The local function present has just put this manager into the shared presenter, so
            // UID is the row's own. The row's buttons need it, as UpdateView on the row doesn't
            // store it.
            item.SetupUID(presenter.UID);
        }

        // Has to stay the last use of present, because IsVacant reads the same presenter on the
        // next line. If a row were filled in between, IsVacant would describe that row's manager.
        UpdateDeployInfo(present(inven.Manager.GetDeployed(addr)));
        IsVacant = !presenter.IsDeployed;
        // The guide is for a player who has nobody to deploy: a vacant place with one manager
        // waiting gets none, a vacant place with an empty list does.
        updateGuide(isNeeded: IsVacant && m_filteredList.Count == 0);

        ManagerDataPresenter present(ManagerData manager)
        {
            presenter.Setup(manager);
            presenter.CalcBuff(buffData);
            return presenter;
        }
    }

    public void UpdateDeployInfo(ManagerDataPresenter presenter) => m_deployed.UpdateView(presenter);

    /// <summary>Marks the department's tab without raising <see cref="OnToggleTab"/>.</summary>
    public void ShowTab(StageObjectType department)
    {
        // Inactive tabs are included, so a hidden one is also right when it appears. Setting them
        // silently keeps a tab change made by code from coming back as if the player had tapped.
        foreach (Toggle tab in Node.GetAllInChildren<Toggle>(includeInactive: true))
            tab.SetIsOnSilently(departmentOf(tab.Node.Name) == department);
    }

    protected override void _onInitComponent()
    {
        _overrideOpenSound(FixedSound.MANAGER_INFO_OPEN);

        m_navigator = UISubManagerPlaceNavigator.CreateAt(Node.Require("Popup"));
        // Up is -1 and down is +1, the step through the places that the listener receives.
        m_navigator.OnClickFloorUp = () => OnClickMoveFloor?.Invoke(-1);
        m_navigator.OnClickFloorDown = () => OnClickMoveFloor?.Invoke(1);
        if (_tryLink("TabGroup", out UISubToggleGroup tabs))
            tabs.OnToggleTrue = name => OnToggleTab?.Invoke(departmentOf(name));

        _tryLink("NobodyWaits", out m_nobodyWaits);
        _tryLink("ScrollRect", out Node list);
        // The container calls createItem when it needs a row, so handlers are attached once for
        // each row and not at every refresh.
        m_items = TransformContainer.SetupAndClearChild(list, _ => createItem(), 0);

        _tryLink("DeployManagerInfo", out Node panel);
        m_deployed = UISubDeployedManager.CreateAt(panel);
        m_deployed.OnClickCancelDeploy = onClickCancelDeploy;
        m_deployed.OnClickActiveManagerSkill = uid => OnTryActivateSkill?.Invoke(uid);
        m_deployed.OnClickRename = uid => OnClickRename?.Invoke(uid);

        _tryLinkButton("BtnPick", onClickPick, out m_btnPick);
        m_pickShine = m_btnPick.Node.Require<Shine>();
    }

    /// <summary>
    /// A tab's node name has to match a StageObjectType name, in any letter case. Other names give
    /// NULL, except numbers, which Enum.TryParse accepts as values.
    /// </summary>
    private static StageObjectType departmentOf(string tabName) =>
        Enum.TryParse(tabName, ignoreCase: true, out StageObjectType department) ? department : StageObjectType.NULL;

    private Node createItem()
    {
        var item = UISubItem_ManagerView.Create();
        item.OnClickDeploy = onClickDeploy;
        item.OnClickSell = uid => OnClickSell?.Invoke(uid);
        item.OnClickRename = uid => OnClickRename?.Invoke(uid);
        return item.Node;
    }

    private void onClickDeploy(ulong uid)
    {
        SoundSystem.PlaySound(FixedSound.CONFIRM);
        OnTryToDeploy?.Invoke(uid);
    }

    private void onClickCancelDeploy()
    {
        SoundSystem.PlaySound(FixedSound.CANCEL);
        OnTryToCancelDeploy?.Invoke();
    }

    private void onClickPick()
    {
        OnClickPickManager?.Invoke();
        Close();
    }

    private void updateGuide(bool isNeeded)
    {
        // Does nothing while the state is unchanged, so the arrow isn't attached again at each
        // refresh. Without a tutorial system the flag stays as it was, and the next UpdateView
        // tries again.
        if (isNeeded == m_guideAttached || !InGameTutorialSystem.TryGet(out InGameTutorialSystem tutorial))
            return;

        m_guideAttached = isNeeded;
        m_pickShine.Playing = isNeeded;
        if (isNeeded)
            tutorial.AttachArrow(m_btnPick.Node);
        else
            tutorial.ClearUI();
    }
}
