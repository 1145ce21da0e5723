/*
 * Runs a two-part exchange with the store: CheckForUpdateRoutine fetches a report and turns it
 * into a CheckState, and StartUpdateRoutine acts on that state and on the same stored report. Both
 * are iterators, so nothing happens until a caller steps them. Outcomes go to the log and to the
 * callback properties. An install begins only when the last check ended in AvailableUpdate.
 */
namespace PellinoMagnar.Services;

/// <summary>Asks the store for a newer version and installs it. The caller runs the routines on its own node.</summary>
public sealed class InAppUpdate : Component
{
    private const string LogTag = "[StoreAppUpdateManager] ";

    private IAppUpdateService? m_appUpdateManager;
    /// <summary>
    /// Kept after the check because StartUpdateRoutine takes the update info from it. It is null
    /// until the first check has begun.
    /// </summary>
    private Task<UpdateReport>? m_appUpdateInfoOperation;
    private CheckState m_checkState;

    public enum CheckState
    {
        None,
        Checking,
        NewestVersion,
        AvailableUpdate,
        Error,
    }

    public Action? OnAvailableUpdate { get; set; }
    /// <summary>
    /// Gets UpdateNotAvailable when the app is up to date, but also Unknown, so the receiver must
    /// tell the two apart.
    /// </summary>
    public Action<UpdateAvailability>? OnNotAvailable { get; set; }
    public Action<UpdateError>? OnCheckFailed { get; set; }

    /// <summary>The update has finished, or none was needed.</summary>
    public Action? OnUpdated { get; set; }

    public Action<UpdateError>? OnUpdateFailed { get; set; }

    public CheckState LastCheckState => m_checkState;

    public IEnumerable<Wait> CheckForUpdateRoutine()
    {
        SystemLog.Write(LogTag + nameof(CheckForUpdateRoutine));
        m_checkState = CheckState.Checking;
        m_appUpdateManager ??= Runtime.Service<IAppUpdateService>();
        // The wait below closes over the local, not the field, so a later check that replaces the
        // field cannot change which task this routine reads.
        Task<UpdateReport> request = m_appUpdateInfoOperation = m_appUpdateManager.RequestInfo();
        yield return Wait.Until(() => request.IsCompleted);

        // The order matters: a report with an error and no info must pass on its own error, not
        // Unknown. A null Info would match none of the availability cases and leave the state at
        // Checking.
        switch (request.Result)
        {
            case { Error: not UpdateError.NoError and var error }:
                enter(CheckState.Error, $"Error:{error}");
                OnCheckFailed?.Invoke(error);
                break;
            case { Info: null }:
                enter(CheckState.Error, "Error: Not found update information");
                OnCheckFailed?.Invoke(UpdateError.Unknown);
                break;
            case { Info.Availability: UpdateAvailability.UpdateAvailable }:
                enter(CheckState.AvailableUpdate, "Available update");
                OnAvailableUpdate?.Invoke();
                break;
            case { Info.Availability: UpdateAvailability.UpdateNotAvailable and var availability }:
                enter(CheckState.NewestVersion, $"Newest Version. ErrorCode:{availability}");
                OnNotAvailable?.Invoke(availability);
                break;
            case { Info.Availability: var availability }:
                enter(CheckState.Error, $"Error:{availability}");
                OnNotAvailable?.Invoke(availability);
                break;
        }
    }

    public IEnumerable<Wait> StartUpdateRoutine()
    {
        SystemLog.Write(LogTag + nameof(StartUpdateRoutine));
        if (m_appUpdateInfoOperation is null)
        {
            SystemLog.Error(LogTag + "Not found update information");
            OnUpdateFailed?.Invoke(UpdateError.Unknown);
        }
        else if (m_checkState == CheckState.AvailableUpdate)
        {
            // AvailableUpdate is entered only after a request has completed with info, so Result
            // does not block here and neither the service nor Info is null.
            Task<UpdateError> update = m_appUpdateManager!.StartImmediateUpdate(m_appUpdateInfoOperation.Result.Info!);
            yield return Wait.Until(() => update.IsCompleted);
            finishUpdate(update.Result);
        }
        else if (m_checkState == CheckState.NewestVersion)
        {
            SystemLog.Write(LogTag + "Already newest version");
            OnUpdated?.Invoke();
        }
        else
        {
            // Reached while a check is still running or after one ended in Error.
            SystemLog.Write(LogTag + "Please check for update");
            OnUpdateFailed?.Invoke(UpdateError.Unknown);
        }
    }

    private void finishUpdate(UpdateError error)
    {
        if (error == UpdateError.NoError)
        {
            enter(CheckState.NewestVersion, "Available update");
            OnUpdated?.Invoke();
        }
        else
        {
            // The state stays AvailableUpdate after a failure; only a new check changes it.
            SystemLog.Write($"{LogTag}Error:{error}");
            OnUpdateFailed?.Invoke(error);
        }
    }

    /// <summary>
    /// Called before the callbacks, so they already see the new state.
    /// </summary>
    private void enter(CheckState state, string logLine)
    {
        SystemLog.Write(LogTag + logLine);
        m_checkState = state;
    }
}
