using System.Text;

namespace PellinoMagnar.Services;

/// <summary>
/// Fetches the cloud copy of a signed-in player, and lets the player choose when it is far from the local save.
/// Without a choice the local save stays as it is.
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

    private InGameUser User => _app!.User;
    private InGamePlayData Local => _app!.GetUserPlayData();

    /// <param name="overwrite">Offers to replace the cloud copy, in place of merely keeping the local save.</param>
    /// <param name="forceCompare">Asks even when the two saves are close.</param>
    public static TaskOfCloudDataCompare Create(bool overwrite, bool forceCompare)
    {
        var task = UtilCode.CreateObjectAs<TaskOfCloudDataCompare>();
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
            Runtime.Post(() => finish());
            return;
        }

        User.IsCloudSettled = false;
        PacketFlow_GetSave.Send(
            User.GetUserID(), (url, created) => StartRoutine(download(url, created)), () => finish());
    }

    private IEnumerable<Wait> download(string url, DateTime created)
    {
        // The random number keeps caches from answering.
        url += $"{(url.Contains('?') ? '&' : '?')}tmp={UtilCode.GetRandom(1000)}";
        using var transfer = new HttpTransfer(HttpMethod.Get, url);
        yield return transfer.WaitUntilDone();

        if (needsChoice(transfer))
            showChoice(created);
        else
            finish();
    }

    private bool needsChoice(HttpTransfer transfer)
    {
        try
        {
            if (transfer.Error is { } reason)
                throw new IOException(reason);

            // Any JSON object reads as an empty bundle, and that as a new game.
            m_cloudData = InGamePlayData.Load(_app!.GetClientData(), Encoding.UTF8.GetString(transfer.Body));
            if (!m_cloudData.Files.TryGetBase64Contents(m_cloudData.World.GetFileName(), out _))
                throw new InvalidDataException("It is not a save.");

            return InGamePlayData.CheckOverGapDevelopment(m_cloudData, Local) || m_forceCompare;
        }
        catch (Exception error)
        {
            // Whatever a server sends, it must not keep the player out of the game.
            SystemLog.Warning($"The cloud copy cannot be used: {error.Message}");
            return false;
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
        finish(OnLoadCloudDone);
    }

    private void keepLocal()
    {
        Local.Save();
        finish(OnKeepLocalDone);
    }

    private void saveLocal()
    {
        string text = Local.Save();
        User.IsCloudSettled = true;
        if (User.IsSignIn)
            TaskOfUploadSaveData.Begin(User.GetUserID(), text);
        finish(OnSaveLocalToCloudDone);
    }

    private void finish(Action? onChoice = null)
    {
        _app?.User.IsCloudSettled = true;
        closeWaitPopup();
        m_ui?.CloseWithoutNotification();
        _endTask();
        onChoice?.Invoke();
        OnTaskEnd?.Invoke();
    }

    /// <summary>The popup was closed over the player's head, as on quitting: the question stays unsettled.</summary>
    private void abandon()
    {
        _endTask();
        OnTaskEnd?.Invoke();
    }

    private void closeWaitPopup() => m_uiNetDelay?.Close(muteCloseSound: true);
}
