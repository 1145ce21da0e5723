namespace PellinoMagnar.Stage;

/// <summary>The wait between two trips, of whichever worker.</summary>
public interface IAwaitState;

/// <summary>
/// The wait between two trips, which a tap or a manager ends by <typeparamref name="TGoingTo"/>. A worker who is left
/// waiting shows a sign.
/// </summary>
public abstract class AwaitState<tMODEL, TGoingTo> : TappableWorkState<tMODEL>, IAwaitState
    where tMODEL : IStageWorker
    where TGoingTo : WorkState<tMODEL>, new()
{
    private const float WakeUpSignSeconds = 10;

    /// <summary>The sign is still to be shown in this wait.</summary>
    private bool m_wakeUpSign = true;

    protected virtual bool _mustHoldBack => false;

    protected override void _onEnter() => m_wakeUpSign = true;

    protected sealed override void _onUpdate(TimeUnit deltaTime)
    {
        if (_worker.CheckAutoWorkCondition() && !_mustHoldBack)
        {
            beginWork();
        }
        else if (m_wakeUpSign && _elapsedTime.AsSec() > WakeUpSignSeconds)
        {
            m_wakeUpSign = false;
            _worker.AddWakeUpSign(true);
        }
    }

    protected sealed override void _onLeave() => _worker.AddWakeUpSign(false);

    protected sealed override void _onClickInput() => _worker.AutoWorkCounter.SetWorkCount();

    private void beginWork()
    {
        _worker.AutoWorkCounter.DoWork();
        _machine.Transition<TGoingTo>();
        if (!_worker.IsManagerDeployed)
            SoundSystem.PlaySound(FixedSound.UNIT_WORK_START);
    }
}
