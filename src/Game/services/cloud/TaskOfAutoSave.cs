namespace PellinoMagnar.Services;

/// <summary>Saves every twenty minutes, or sooner when asked to, and uploads the save for a signed-in player.</summary>
public sealed class TaskOfAutoSave : TaskObject
{
    public const float DEFAULT_RESERVE_TIME_SEC = 1200;

    // Double: in single precision, 60,000 steps would add up to an error of seconds.
    private double m_timerSec = DEFAULT_RESERVE_TIME_SEC;
    private bool m_broughtForward;

    public static TaskOfAutoSave CreateAndBegin() => UtilCode.CreateObjectAs<TaskOfAutoSave>();

    /// <summary>Starts the full period anew, unless a save that was brought forward is still to come.</summary>
    public static void Reserve()
    {
        if (TryGet(out TaskOfAutoSave? task) && !task.m_broughtForward)
            task.m_timerSec = DEFAULT_RESERVE_TIME_SEC;
    }

    public static void Reserve(TimeUnit delay)
    {
        if (TryGet(out TaskOfAutoSave? task))
            (task.m_timerSec, task.m_broughtForward) = (delay.AsSec(), true);
    }

    protected override void OnStep()
    {
        if (m_timerSec < 0 || (m_timerSec -= Clock.StepSeconds) >= 0)
            return;

        (m_timerSec, m_broughtForward) = (DEFAULT_RESERVE_TIME_SEC, false);
        if (_app is { } app)
            save(app);
    }

    private static void save(GameApp app)
    {
        string text = app.GetUserPlayData().Save();
        if (app.User.CanUpload)
            upload(app, text);
        else if (isUnseen(app.User) && !TryGet(out TaskOfFetchCloudCopy? _))
            lookAgain(app);
    }

    private static bool isUnseen(InGameUser user) => user is { IsSignIn: true, Cloud: CloudState.Unseen };

    /// <summary>
    /// Makes up for a failed comparison. A question would interrupt the play, so a copy that calls for one is left
    /// alone until the next start or the menu's save button.
    /// </summary>
    private static void lookAgain(GameApp app)
    {
        InGameUser user = app.User;
        string userID = user.GetUserID();
        TaskOfFetchCloudCopy.Begin(userID, copy =>
        {
            if (!copy.IsReplaceable || !isUnseen(user) || user.GetUserID() != userID)
                return;

            user.Cloud = CloudState.Settled;
            save(app);
        });
    }

    private static void upload(GameApp app, string text)
    {
        showIndicator(app.StageObjectSet, true);
        var task = TaskOfUploadSaveData.Begin(app.User.GetUserID(), text);
        task.OnUploadComplete = task.OnUploadFail = () => showIndicator(app.StageObjectSet, false);
    }

    private static void showIndicator(GameStageObjectSet stage, bool visible)
    {
        if (stage.HasStage)
            stage.StageUI_Top.SetSaveDataIndicatorVisible(visible);
    }
}
