/*
 * Handles the menu's cloud save button. While the user's cloud state is Unseen, the local save is
 * compared with the cloud copy first, and the finding decides whether to upload, ask or leave it;
 * in other states it uploads directly. Each press also starts a cool-down, which the task's step
 * callback counts down through setCoolTime.
 */
namespace PellinoMagnar.Flow;

public sealed partial class TaskOfMenu
{
    private const float SaveCoolTimeSec = 60;

    private float m_remainSecToEnableSaveData;
    private bool m_waitForCoolTime;

    private void saveToCloud()
    {
        if (User.Cloud == CloudState.Unseen)
            compareBeforeSaving();
        else
            upload();
        setCoolTime(SaveCoolTimeSec);
    }

    private void upload() =>
        TaskOfUploadSaveData.Begin(User.GetUserID(), PlayData.Save(), useDelayUI: true).OnUploadComplete =
            () => SysMessage.ToastMessage(StringTable.GetText(FixedStr.TOAST_CLOUD_SAVE));

    private void compareBeforeSaving()
    {
        PlayData.Save();
        var compare = TaskOfCloudDataCompare.CreateAndBegin(overwrite: true, forceCompare: false);
        compare.OnLoadCloudDone = () =>
        {
            _app!.StageObjectSet.Halt();
            m_reserveRestart = true;
        };
        compare.OnTaskEnd = () =>
        {
            // A copy that differs has been dealt with by the player's choice.
            if (compare.Finding is CloudFinding.Absent or CloudFinding.Close)
                upload();
            else if (compare.Finding == CloudFinding.Unreadable)
                offerToReplace();
        };
    }

    /// <summary>Without this way out, a damaged copy would block the uploads for good.</summary>
    private void offerToReplace()
    {
        var question = UIMsgBox.CreateYesNo(
            StringTable.GetText("CLOUD_OVERWRITE_TITLE"), StringTable.GetText("CLOUD_UNREADABLE"));
        question.OnClickYes = () =>
        {
            // Settled takes the state out of Unseen, so the next press uploads without comparing
            // again.
            User.Cloud = CloudState.Settled;
            upload();
        };
    }

    private void setCoolTime(float remainSec)
    {
        m_remainSecToEnableSaveData = remainSec;
        // Zero still counts as waiting, and only a negative rest ends it: 0.01 left minus a step
        // of 0.02 gives -0.01, which enables the button and shows 0 seconds.
        m_waitForCoolTime = remainSec >= 0;
        m_ui.UpdateSaveDataButton(!m_waitForCoolTime, TimeUnit.Sec(Math.Max(remainSec, 0)));
    }
}
