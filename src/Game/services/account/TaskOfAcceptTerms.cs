namespace PellinoMagnar.Services;

/// <summary>
/// Tells the server that a new user has accepted the terms, and lets the game go on even if that fails.
/// </summary>
public sealed class TaskOfAcceptTerms : TaskObject
{
    private const int MostTries = 3;
    private const float PauseSeconds = 1;

    /// <summary>A server that has kept the player waiting this long gets no further try.</summary>
    private const double PatienceSeconds = 10;

    public static void Begin(string userID, Action onDone)
    {
        TaskOfAcceptTerms task = UtilCode.CreateObjectAs<TaskOfAcceptTerms>();
        task.StartRoutine(task.run(userID, onDone));
    }

    private IEnumerable<Wait> run(string userID, Action onDone)
    {
        UINetworkDelay? popup = UINetworkDelay.Open();
        double deadline = Runtime.Clock.RealTime + PatienceSeconds;
        for (int tries = 1; ; tries++)
        {
            bool? accepted = null;
            new TermsRequest { Uid = userID }.Send(onOk: () => accepted = true, onFail: () => accepted = false);
            yield return Wait.Until(() => accepted is not null);
            if (accepted == true || tries == MostTries || Runtime.Clock.RealTime > deadline)
                break;
            yield return Wait.Seconds(PauseSeconds);
        }

        popup?.Close(muteCloseSound: true);
        _endTask();
        onDone();
    }
}
