namespace PellinoMagnar.Flow;

/// <summary>
/// Lives as long as a stage is played. Once a second it brings the stage in line with what runs on the wall clock: the
/// managers' skills, the income boosters and the chapter's video boost.
/// </summary>
public sealed class TaskOfBuff : InGameTask
{
    private readonly List<ulong> m_cacheIndexToDelList = [];
    private GameData m_clientData = null!;
    private InGamePlayData m_userPlayData = null!;
    private StageBuilding m_building = null!;
    private StageElevator m_elevator = null!;
    private StageDepot m_depot = null!;
    private InGameStageView m_stageView = null!;
    private InGameUI_Bottom m_bottomBar = null!;
    private AdBoostInfoPresenter m_adBoostInfoPresenter = null!;

    private InGamePlayAuraData Auras => m_userPlayData.Aura;

    private string StageID => m_userPlayData.Stage.GetID();

    public static TaskOfBuff Begin(GameData clientData, InGamePlayData userPlayData, GameStageObjectSet stage)
    {
        TaskOfBuff task = UtilCode.CreateObjectAs<TaskOfBuff>();
        task.m_clientData = clientData;
        task.m_userPlayData = userPlayData;
        task.m_building = stage.Building;
        task.m_elevator = stage.Elevator;
        task.m_depot = stage.Depot;
        task.m_stageView = stage.StageView;
        task.m_bottomBar = stage.StageUI_Bottom;
        task.m_adBoostInfoPresenter = AdBoostInfoPresenter.Create(clientData, userPlayData);
        task.updateManagerBuff();
        task.StartRoutine(task.tick());
        return task;
    }

    /// <summary>Ends the manager's skill now, and starts its cool-down.</summary>
    public static void CancelBuff(ulong managerUID)
    {
        if (TryGet(out TaskOfBuff? task))
            task.Auras.CancelManagerAura(managerUID);
    }

    private IEnumerable<Wait> tick()
    {
        // What a skill does to its object is not saved, so the skills that still run are applied again.
        updateSkills(updateData: true);
        yield return Wait.Seconds(1);

        while (!HasEnded)
        {
            updateManagerBuff();
            yield return Wait.Seconds(1);
        }
    }

    private void updateManagerBuff()
    {
        updateSkills(updateData: false);
        endSkills();

        m_adBoostInfoPresenter.Setup();
        m_bottomBar.UpdateBoost(m_adBoostInfoPresenter);

        // After a crash an unpaid absence is worked out again, from the boosters that ended during it too.
        if (!m_userPlayData.Time.OwesAbsence)
            Auras.RemoveIncomeBoosterOverTime();
        m_stageView.Depot.UpdateIncomeBoosterRemainTime(new UISubAura.Factor(
            Auras.GetIncomeBoosterRemainTime(), Auras.GetIncomeBoosterMult(StageID), m_adBoostInfoPresenter.IsOn));
    }

    private void updateSkills(bool updateData)
    {
        m_cacheIndexToDelList.Clear();
        for (int i = 0; i < Auras.Count; i++)
        {
            bool isHere = updateBuffByInex(i, updateData, updateView: true, out ulong managerUID);
            if (!isHere && m_userPlayData.Inven.Manager.Get(managerUID).IsNull)
                m_cacheIndexToDelList.Add(managerUID);
        }

        m_cacheIndexToDelList.ForEach(Auras.DeleteManagerAura);
    }

    /// <summary>False for a skill whose manager does not stand in this stage.</summary>
    private bool updateBuffByInex(int index, bool updateData, bool updateView, out ulong managerUID)
    {
        ManagerAuraInfo aura = Auras.GetByArrayIndex(index);
        managerUID = aura.ManagerUID;
        ManagerData manager = m_userPlayData.Inven.Manager.Get(managerUID);
        if (manager.DeployedInfo.Department == StageObjectType.NULL || !manager.IsInStage(StageID))
            return false;

        var viewEvent = ActiveManagerSkillViewEvent.CreateFrom(aura);
        viewEvent.UpdateTime();
        if (updateView)
            setBuffEventView(viewEvent, manager);
        if (updateData && m_clientData.Manager.GetSkill(manager.SkillID) is { } skill)
        {
            DTAuraEffectData? effect = m_clientData.AuraEffect.Get(skill.DKEY_aura_info);
            setBuffEvent(ManagerBuffEvent.Create(manager, viewEvent, effect));
        }

        return true;
    }

    private void endSkills()
    {
        GameEventQueue ended = Auras.UpdateState();
        while (ended.TryPopPront(out IGameEvent? gameEvent))
        {
            if (gameEvent is not ManagerBuffEvent buffEvent)
                continue;

            // The event names no stage and no manager: it may be for a namesake elsewhere, or for a predecessor.
            SystemLog.WriteFormat("Aura deactivate : {0}", buffEvent.Department);
            if (!isSkillRunningAt(buffEvent))
                setBuffEvent(buffEvent);
        }
    }

    private bool isSkillRunningAt(ManagerBuffEvent buffEvent)
    {
        var place = AddressData.New(StageID, buffEvent.Department, FloorNumber.Index(buffEvent.Index));
        ManagerData manager = m_userPlayData.Inven.Manager.GetDeployed(new StageObjectAddress(place));
        return Auras.CheckManagerAuraActive(manager.UID);
    }

    private void setBuffEventView(ActiveManagerSkillViewEvent viewEvent, ManagerData manager)
    {
        switch (manager.Department)
        {
            case StageObjectType.FLOOR:
                m_building.SetManagerBuffView(viewEvent, manager);
                break;
            case StageObjectType.ELEVATOR:
                m_stageView.Elevator.SetManagerBuff(viewEvent);
                break;
            case StageObjectType.DEPOT:
                m_stageView.Depot.SetManagerBuff(viewEvent);
                break;
        }
    }

    private void setBuffEvent(ManagerBuffEvent buffEvent)
    {
        switch (buffEvent.Department)
        {
            case StageObjectType.FLOOR:
                m_building.SetManagerBuff(buffEvent);
                break;
            case StageObjectType.ELEVATOR:
                m_elevator.SetBuffEvent(buffEvent);
                break;
            case StageObjectType.DEPOT:
                m_depot.SetBuffEvent(buffEvent);
                break;
        }
    }
}
