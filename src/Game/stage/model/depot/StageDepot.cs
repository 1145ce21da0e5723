/*
 * Runs the depot's workers and mirrors their path positions into a plain record. Create links the
 * elevator, prepares the worker list and calls Setup, which matches the number of workers to Unit;
 * SetupFromPlayData calls it again for the current level. UpdateWorker then advances the workers,
 * while they call back into the depot for the path length and for load from the elevator's
 * out-box.
 */
using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Stage;

/// <summary>The store at the foot of the tree. Its workers fetch what the elevator brought down and sell it.</summary>
public sealed class StageDepot : StageGradeObject
{
    private StageDepotData m_playData;
    private TransformContainer m_workerList = null!;
    private StageElevator m_elevator = null!;

    public static StageDepot Create(
        GameData clientData, InGamePlayData userPlayData, StageDepotData objData, StageElevator elevator, Node? parent)
    {
        StageDepot depot = _create<StageDepot>(clientData, userPlayData, parent);
        depot.m_elevator = elevator;
        // Must come before Setup, which resizes this list and walks it.
        depot.m_workerList = TransformContainer.SetupAndClearChild(depot.Node, _ => DepotChar.CreateFor(depot).Node, 0);
        depot.Setup(clientData, objData);
        return depot;
    }

    /// <summary>Takes on a new level. The workers go on where they are, with what their carts hold.</summary>
    public void Setup(GameData clientData, StageDepotData playData)
    {
        m_playData = playData;
        _setupStatus(clientData, playData.DataKey, playData.Level);
        // Resets the record's positions to 0, so the loop below has to write the workers' real
        // ones back; without it a worker halfway along would read as standing at the depot.
        m_playData.SetWorkerCount(Unit);
        m_workerList.UpdateCount(m_playData.WorkData.Count);
        for (int i = 0; tryGetWorker(i, out DepotChar? worker); i++)
            m_playData.SetWorkerPosition(i, worker.GetWorkPosition());
    }

    /// <summary>Takes on the level that the play data has now.</summary>
    public void SetupFromPlayData() => Setup(
        _clientData, StageDepotData.Create(_clientData, _userPlayData.Stage.GetID(), _userPlayData.Stage.DepotLevel));

    public StageDepotData UpdateWorker(TimeUnit deltaTime)
    {
        for (int i = 0; tryGetWorker(i, out DepotChar? worker); i++)
        {
            worker.AddTime(deltaTime);
            // Read after AddTime, so the record holds the position reached in this step.
            m_playData.SetWorkerPosition(i, worker.GetWorkPosition());
            _pushEventFrom(worker);
        }

        return m_playData;
    }

    public void SendInput_Click(int index)
    {
        if (tryGetWorker(index, out DepotChar? worker))
            worker.OnInput_Click();
    }

    public bool IsFirstWorkerWaitingForTap => tryGetWorker(0, out DepotChar? worker) && worker.IsWaitingForTap;

    public float GetDistance() => m_playData.PathDistance;

    public StageDepotData GetPlayData() => m_playData;

    /// <summary>
    /// The workers draw on one out-box, so each gets what the others left; a zero result sends the
    /// asking worker back.
    /// </summary>
    public BigNumber CollectProductFromElevator(BigNumber amount) => m_elevator.PopFromOutBox(amount);

    /// <summary>What the depot sells in a second, before any skill.</summary>
    public BigNumber CalcTotal(GameData clientData, bool checkManagerExist) =>
        !checkManagerExist || _hasManagerAt(_userPlayData.Stage.GetDepotAddr())
            ? _status.CalcDepotTotal(clientData.DefaultSetting.GetDefault())
            : BigNumber.Zero;

    public bool CheckAbleToUpgrade(GameData clientData, BigNumber userCoin, string stageID) =>
        _checkAbleToUpgrade(clientData, StageObjectAddress.CreateForDepot(stageID), userCoin);

    /// <summary>
    /// Refuses an index at or past Count even when TryGet finds an entry there. The loops above
    /// rely on this to end: with two workers, index 2 stops them.
    /// </summary>
    private bool tryGetWorker(int index, [NotNullWhen(true)] out DepotChar? worker) =>
        m_workerList.TryGet(index, out worker) && index < m_workerList.Count;
}
