/*
 * Ties an InAppUpdate to the log and decides what follows each outcome. InitializeEventCallback
 * belongs before the first check, since an outcome without a handler is dropped. A failed update
 * leads back to CheckForUpdate, so the cycle begins again.
 */
namespace PellinoMagnar.Services;

/// <summary>Base of whatever drives an <see cref="InAppUpdate"/>: it runs the routines and logs how they end.</summary>
public abstract class UpdateDriver : Component
{
    [Authored]
    protected InAppUpdate? m_inAppUpdate;

    /// <summary>
    /// Holds the check alone; a running update is not tracked, so a new check does not stop it.
    /// </summary>
    private Routine? m_checkForUpdateCo;

    public void InitializeEventCallback()
    {
        if (findWrapper() is not { } wrapper)
            return;

        // Plain assignment replaces the earlier handlers, so calling this again at every stage
        // load does not log an outcome twice.
        wrapper.OnAvailableUpdate = OnAvailableUpdate;
        wrapper.OnNotAvailable = OnNotAvailable;
        wrapper.OnCheckFailed = OnResultCheckFailed;
        wrapper.OnUpdated = OnUpdated;
        wrapper.OnUpdateFailed = OnUpdateFailed;
    }

    /// <summary>Gives up a check that is still running.</summary>
    public virtual void CheckForUpdate()
    {
        if (findWrapper() is not { } wrapper)
            return;

        // Two live checks would both write the wrapper's state and both raise its callbacks.
        m_checkForUpdateCo?.Stop();
        m_checkForUpdateCo = StartRoutine(wrapper.CheckForUpdateRoutine());
    }

    public void StartUpdate()
    {
        if (findWrapper() is { } wrapper)
            StartRoutine(wrapper.StartUpdateRoutine());
    }

    private static void OnAvailableUpdate() => SystemLog.Write("Has newest version. Update please.");

    private static void OnNotAvailable(UpdateAvailability availability)
    {
        SystemLog.Write($"Not Available Update Error:{availability}");
        SystemLog.Write(availability == UpdateAvailability.UpdateNotAvailable
            ? "이미 최신 버전입니다."
            : "어플리케이션 업데이트 관리자를 시작할 수 없습니다.");
    }

    private static void OnResultCheckFailed(UpdateError error) =>
        SystemLog.Write($"Check Failed. Error:{error}Message:{explain(error) ?? "업데이트를 확인할 수 없습니다."}");

    private static void OnUpdated() => SystemLog.Write("Update Complete!!");

    /// <summary>
    /// Gives null for a code without a text of its own, such as Unknown, so that each caller can
    /// add its own fallback.
    /// </summary>
    private static string? explain(UpdateError error) => error switch
    {
        UpdateError.UpdateNotAllowed => "배터리 잔량이 부족하거나, 디스크 저장공간이 부족하여 업데이트를 진행할 수 없습니다.",
        UpdateError.UserCancelled => "업데이트 진행을 취소했습니다.",
        UpdateError.AppNotOwned => "현재 실행중인 앱은 구글 플레이 스토어를 통해 설치된 앱이 아니므로, 업데이트를 진행할 수 없습니다.",
        _ => null,
    };

    private void OnUpdateFailed(UpdateError error)
    {
        SystemLog.Write($"Update Failed. Error:{error}, Message:{explain(error) ?? "업데이트를 진행할 수 없습니다."}");
        // The call is virtual: in AppUpdater it also clears m_waitForUser, so a player who cancels
        // is asked again once the new check finds the update.
        CheckForUpdate();
    }

    private InAppUpdate? findWrapper()
    {
        if (m_inAppUpdate is null)
            SystemLog.Error("Not found InAppUpdate");
        return m_inAppUpdate;
    }
}
