namespace PellinoMagnar.Stage;

/// <summary>One phase of a worker's trip.</summary>
public abstract class WorkState<tMODEL> : TimedState<tMODEL>
{
    protected tMODEL _worker => _machine.GetModel();
}
