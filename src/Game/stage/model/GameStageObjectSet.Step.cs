/*
 * Advances the building and the depot's workers, then empties the event queues of depot and
 * elevator. The simulation objects never touch their views here: they queue events, and the two
 * handOn overloads turn each event into a view call, a credit of coins or a buff. Coins therefore
 * reach the play data only when the depot's queue is drained. Parts that do not exist yet are
 * skipped, so a step may come before the stage is built.
 */
namespace PellinoMagnar.Stage;

// The production loop: advances the workers and hands what they report to the views.
public sealed partial class GameStageObjectSet
{
    /// <summary>One fixed step. The elevator and the floor lock take theirs by themselves.</summary>
    public void OnUpdate(TimeUnit deltaTime, InGamePlayData userPlayData)
    {
        // Returning here also leaves the queues alone, so coin events that are already waiting are
        // not credited to the replaced play data.
        if (m_halted)
            return;

        m_building?.UpdateDelta(deltaTime);

        if (m_depot is { } depot)
        {
            StageDepotView view = StageView.Depot;
            // The workers move before the queue is drained, so what they report is shown in the
            // same step. A buff drained below first counts for them in the next step.
            view.UpdateView(depot.UpdateWorker(deltaTime));
            while (depot.TryPopViewEvent(out IGameEvent? viewEvent))
                handOn(viewEvent, depot, view, userPlayData);
        }

        if (m_elevator is { } elevator)
        {
            StageElevatorView view = StageView.Elevator;
            view.UpdateFactor(elevator.GetPlayData());
            // The elevator moves by itself, so this only collects what it has queued since the
            // last step.
            while (elevator.TryPopViewEvent(out IGameEvent? viewEvent))
                handOn(viewEvent, elevator, view);
        }
    }

    private static void handOn(IGameEvent viewEvent, StageDepot depot, StageDepotView view, InGamePlayData userPlayData)
    {
        switch (viewEvent)
        {
            case CoinAddEvent e:
                // The floater shows what StageIncome returns, not the raw amount of the event.
                BigNumber credited = userPlayData.StageIncome(e.Amount, out float incomeBonusMult);
                view.ShowFloater(credited, userPlayData.Stage.GetUsedCurrencyIcon(), incomeBonusMult);
                break;
            case CharViewEvent e:
                view.SetWorkerAniTrigger(e.Index, e.TriggerName);
                view.SetWorkerLookAt(e.Index, e.LookDir);
                break;
            // Must stand before the general CharAniValueEvent case, which would otherwise take the
            // wake-up sign as well.
            case CharAniValueEvent { ValueName: CharAniValueEvent.WAKEUPSIGN } e:
                view.WakeUpSign(e.Index, e.FloatValue);
                break;
            case CharAniValueEvent e:
                view.SetWorkerAniEvent(e);
                break;
            case ProductViewEvent e:
                view.SetWorkerProductAmount(e);
                break;
            case ProductEffectEvent e:
                view.SetProductEffEvent(e);
                break;
            case ActiveManagerSkillViewEvent e:
                view.SetManagerBuff(e);
                break;
            // Goes back to the simulation, not to the view: ActiveManagerSkill only queues the
            // buff, and this is where it enters the depot's stats.
            case ManagerBuffEvent e:
                depot.SetBuffEvent(e);
                break;
        }
    }

    private static void handOn(IGameEvent viewEvent, StageElevator elevator, StageElevatorView view)
    {
        // An event that matches no case, such as another CharAniValueEvent, has already left the
        // queue and is dropped.
        switch (viewEvent)
        {
            // The box index picks the view's box: IN for the incoming one, OUT for the outgoing
            // one.
            case ProductViewEvent { BoxIndex: ProductBoxIndex.IN } e:
                view.UpdateInBoxAmount(e);
                break;
            case ProductViewEvent { BoxIndex: ProductBoxIndex.OUT } e:
                view.UpdateOutBoxAmount(e);
                break;
            case ProductEffectEvent e:
                view.UpdateEffEvent(e);
                break;
            case CharViewEvent e:
                view.SetWorkerAniTrigger(e.Index, e.TriggerName);
                break;
            case CharAniValueEvent { ValueName: CharAniValueEvent.WAKEUPSIGN } e:
                view.WakeUpSign(e.FloatValue);
                break;
            case ActiveManagerSkillViewEvent e:
                view.SetManagerBuff(e);
                break;
            case ManagerBuffEvent e:
                elevator.SetBuffEvent(e);
                break;
        }
    }
}
