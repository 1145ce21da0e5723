namespace PellinoMagnar.Flow;

/// <summary>Base of the application's states.</summary>
public abstract class AppState<tAPP> : TimedState<tAPP>
{
    protected tAPP _app => _machine.GetModel();
}
