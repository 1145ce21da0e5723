namespace PellinoMagnar.Flow;

/// <summary>A link in the chain of steps: it runs unless it is cleared, and then begins the next.</summary>
public abstract class TutorialStep : TutorialTask
{
    /// <summary>The wallet does not cover what the step's pointer asks the player to buy next.</summary>
    public virtual bool IsShortOfCoins => false;

    protected override void _onBegin()
    {
        if (_checkCleared())
            _passOn();
        else
            _run();
    }

    protected abstract void _run();

    protected abstract void _beginNext();

    protected void _passOn()
    {
        _end();
        _beginNext();
    }

    /// <summary>Reports before it passes on, since the next step may be done and report at once.</summary>
    protected void _complete(string? analyticsEvent)
    {
        _saveStep();
        if (analyticsEvent is not null)
            VornFirebaseEvent.Log(analyticsEvent);
        _passOn();
    }
}
