namespace PellinoMagnar.Services;

/// <summary>Finds out whether the game server can be reached. Only an Ok counts; anything else is waited out.</summary>
public sealed class TaskOfCheckNetwork : TaskObject
{
    private const double PatienceSeconds = 7;

    public Action? OnNetwork { get; set; }
    public Action? OnNetworkNotReachable { get; set; }

    public static TaskOfCheckNetwork Create() => UtilCode.CreateObjectAs<TaskOfCheckNetwork>();

    public void Begin() => StartRoutine(co_checkResponse());

    private IEnumerable<Wait> co_checkResponse()
    {
        bool reachable = false;
        new GetTermsRequest { Uid = _app?.User.GetUserID() }.Send(_ => reachable = true);
        double begin = Runtime.Clock.Time;
        yield return Wait.Until(() => reachable || Runtime.Clock.Time - begin > PatienceSeconds);

        (reachable ? OnNetwork : OnNetworkNotReachable)?.Invoke();
        yield return Wait.Frame;
        _endTask();
    }
}
