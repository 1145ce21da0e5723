namespace PellinoMagnar.Services;

/// <summary>
/// Fetches the cloud copy of a signed-in player, and lets the player choose when it is far from the local save.
/// Without a choice the local save stays as it is; so does the cloud copy, if it could not be looked at.
/// </summary>
public sealed class TaskOfCloudDataCompare : TaskObject
{
    private bool m_overwrite;
    private bool m_forceCompare;
    private UICloudLoad? m_ui;
    private UINetworkDelay? m_uiNetDelay;
    private InGamePlayData m_cloudData = null!;

    public Action? OnLoadCloudDone { get; set; }
    public Action? OnSaveLocalToCloudDone { get; set; }
    public Action? OnKeepLocalDone { get; set; }

    /// <summary>Runs once, last, however the comparison went.</summary>
    public Action? OnTaskEnd { get; set; }

    public CloudFinding Finding { get; private set; }

    private InGameUser User => _app!.User;
    private InGamePlayData Local => _app!.GetUserPlayData();

    /// <param name="overwrite">Offers to replace the cloud copy, in place of merely keeping the local save.</param>
    /// <param name="forceCompare">Asks even when the two saves are close.</param>
    public static TaskOfCloudDataCompare Create(bool overwrite, bool forceCompare)
    {
        TaskOfCloudDataCompare task = UtilCode.CreateObjectAs<TaskOfCloudDataCompare>();
        (task.m_overwrite, task.m_forceCompare) = (overwrite, forceCompare);
        return task;
    }

    public static TaskOfCloudDataCompare CreateAndBegin(bool overwrite, bool forceCompare)
    {
        TaskOfCloudDataCompare task = Create(overwrite, forceCompare);
        task.Begin();
        return task;
    }

    /// <summary>No callback runs within this call.</summary>
    public void Begin()
    {
        if (_app is null || (m_uiNetDelay = UINetworkDelay.Open()) is null)
        {
            Runtime.Post(() => finish(CloudState.Unseen));
            return;
        }

        User.Cloud = CloudState.Comparing;
        TaskOfFetchCloudCopy.Begin(User.GetUserID(), decide);
    }

    private void decide(CloudCopy copy)
    {
        Finding = copy.Finding;
        if (copy.Data is not null && (Finding == CloudFinding.Different || m_forceCompare))
        {
            m_cloudData = copy.Data;
            showChoice(copy.Created);
        }
        else
        {
            finish(copy.IsReplaceable ? CloudState.Settled : CloudState.Unseen);
        }
    }

    private void showChoice(DateTime created)
    {
        closeWaitPopup();
        m_ui = UICloudLoad.Open(m_overwrite);
        m_ui.OnClose = abandon;
        m_ui.OnClickLoadCloud = () => UICloudConfirm.OpenCloudLoad().OnConfirm = loadCloud;
        m_ui.OnClickKeepLocal = () => UICloudConfirm.OpenLocalPreserve().OnConfirm = keepLocal;
        m_ui.OnClickSaveLocal = () => UICloudConfirm.OpenLocalOverwrite().OnConfirm = saveLocal;
        m_ui.UpdateView(m_cloudData, Local);
        m_ui.UpdateDateTime(created);
    }

    private void loadCloud()
    {
        SaveStore.Current.KeepReplaced(Local.Save());
        Local.CopyFrom(m_cloudData);
        Local.Save();
        finish(CloudState.Settled, OnLoadCloudDone);
    }

    private void keepLocal()
    {
        Local.Save();
        finish(CloudState.Settled, OnKeepLocalDone);
    }

    private void saveLocal()
    {
        string text = Local.Save();
        User.Cloud = CloudState.Settled;
        if (User.IsSignIn)
            TaskOfUploadSaveData.Begin(User.GetUserID(), text);
        finish(CloudState.Settled, OnSaveLocalToCloudDone);
    }

    private void finish(CloudState state, Action? onChoice = null)
    {
        _app?.User.Cloud = state;
        closeWaitPopup();
        m_ui?.CloseWithoutNotification();
        _endTask();
        onChoice?.Invoke();
        OnTaskEnd?.Invoke();
    }

    /// <summary>The popup was closed over the player's head, as on quitting: the question stays unsettled.</summary>
    private void abandon()
    {
        User.Cloud = CloudState.Unseen;
        _endTask();
        OnTaskEnd?.Invoke();
    }

    private void closeWaitPopup() => m_uiNetDelay?.Close(muteCloseSound: true);
}
