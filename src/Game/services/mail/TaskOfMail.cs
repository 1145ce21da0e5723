namespace PellinoMagnar.Services;

/// <summary>
/// Fetches the mailbox, with its window or without, and grants each mail's items once: the grant is noted and saved
/// before the mail is deleted, so neither a crash nor a failed deletion can lose it or repeat it.
/// </summary>
public sealed partial class TaskOfMail : InGameTask
{
    private readonly MailTempData m_confirmData = new();
    private readonly Dictionary<uint, MailData> m_mails = [];
    private MailDataPresenter m_presenter = null!;
    private UIMail? m_ui;
    private string m_userID = "";
    private bool m_fetched;

    /// <summary>False when a reply has taken so long that somebody else has signed in meanwhile.</summary>
    private bool IsSameUser => _app!.User.GetUserID() == m_userID;

    public static void Begin()
    {
        TaskOfMail task = create();
        task.m_ui = UIMail.Open();
        task.m_ui.OnClickMail = task.viewMail;
        task.m_ui.OnClose = task.onCloseWindow;
        task.fetch();
    }

    /// <summary>The task ends at once; the reply is handled all the same.</summary>
    public static void BeginOnStageLoading()
    {
        TaskOfMail task = create();
        task.fetch();
        task._endTask();
    }

    private static TaskOfMail create()
    {
        TaskOfMail task = UtilCode.CreateObjectAs<TaskOfMail>();
        task.m_userID = task._app!.User.GetUserID();
        task.m_confirmData.Load(task.m_userID);
        return task;
    }

    private void fetch()
    {
        m_presenter = MailDataPresenter.Create(ClientData);
        updateNoMailText();
        PacketFlow_Mail.Send(m_userID, receive, onReceivedAll);
    }

    private void receive(MailData mail)
    {
        if (!IsSameUser || !tryPresent(mail))
            return;

        if (mail.Status == EMailStatus.Command)
        {
            grantOnce(mail.Index, grantSilently);
        }
        else if (m_presenter.Expired || PlayData.Mail.IsGranted(m_userID, mail.Index))
        {
            delete(mail.Index);
        }
        else
        {
            m_mails[mail.Index] = mail;
            m_ui?.Delete(mail.Index);
            m_ui?.Add(m_presenter);
            updateNoMailText();
        }
    }

    private void onReceivedAll()
    {
        m_fetched = true;
        checkNewMail();
        m_ui?.Confirm(m_confirmData);
    }

    private void viewMail(uint index)
    {
        if (!tryPresent(index))
            return;

        var popup = UIMailPopUp.Open();
        popup.OnClickConfirmMail = claim;
        popup.UpdateView(m_presenter);
    }

    private void claim(uint index)
    {
        if (!tryPresent(index))
            return;

        if (m_presenter.GetItemList().Count > 0)
        {
            grantOnce(index, TaskOfInventory.InsertFromMailItemList);
            return;
        }

        m_confirmData.Confirm(index);
        m_confirmData.Save();
        m_ui?.Confirm(m_confirmData);
    }

    private static void grantSilently(IReadOnlyList<MailItemData> items)
    {
        foreach (MailItemData item in items)
            TaskOfInventory.InsertItem(item.dkItem, (ulong)item.amount);
    }

    private void grantOnce(uint index, Action<IReadOnlyList<MailItemData>> grant)
    {
        if (PlayData.Mail.TryMarkGranted(m_userID, index))
        {
            grant(m_presenter.GetItemList());
            PlayData.Save();
            GameFunc.SaveAndUploadData();
        }

        delete(index);
    }

    private void delete(uint index)
    {
        // While the save is not on disk, the server's mail is all that a crash would leave of a grant.
        if (!SaveStore.Current.LastWriteFailed)
            PacketFlow_MailDelete.Send(_app!.User, index);

        m_mails.Remove(index);
        m_ui?.Delete(index);
        updateNoMailText();
    }

    private bool tryPresent(uint index) => m_mails.TryGetValue(index, out MailData? mail) && tryPresent(mail);

    private bool tryPresent(MailData mail)
    {
        try
        {
            m_presenter.Setup(mail);
        }
        catch (Exception error) when (RecordJson.IsFormatError(error))
        {
            SystemLog.Warning($"Mail {mail.Index} is skipped, its items are malformed: {error.Message}");
            return false;
        }

        if (m_confirmData.CheckConfirm(mail.Index))
            m_presenter.SetConfirm();
        return true;
    }

    private void onCloseWindow()
    {
        m_ui = null;
        checkNewMail();
        _endTask();
    }

    private void checkNewMail()
    {
        if (m_fetched && IsSameUser && _app!.StageObjectSet is { HasStage: true } stage)
            stage.StageUI_Top.SetExistNewMail(m_mails.Keys.Any(index => !m_confirmData.CheckConfirm(index)));
    }

    private void updateNoMailText() => m_ui?.ToggleNoMailText(m_mails.Count == 0);
}
