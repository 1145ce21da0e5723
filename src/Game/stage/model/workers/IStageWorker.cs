namespace PellinoMagnar.Stage;

/// <summary>What waits for a tap or a manager, then works: a floor worker, a depot worker or the elevator.</summary>
public interface IStageWorker
{
    AutoWorkingCount AutoWorkCounter { get; }

    bool IsManagerDeployed { get; }

    /// <summary>Whether a manager or an earlier tap sends it off on another trip.</summary>
    bool CheckAutoWorkCondition();

    /// <summary>Stands between two trips, and only a tap will send it off again.</summary>
    bool IsWaitingForTap { get; }

    void AddViewEventTrigger(string triggerName, StageCharView.DIRECTION lookDir);

    void AddWakeUpSign(bool isOn);
}
