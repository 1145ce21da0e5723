namespace PellinoMagnar.Flow;

public sealed partial class TaskOfMenu
{
    private void signIn()
    {
        // Read now: a sign-in that cannot reach the server writes a guest over the file.
        LoginInfo? stored = LoginInfo.TryLoadFile(out LoginInfo file) ? file : null;
        TaskOfGoogleSignIn task = TryGet(out TaskOfGoogleSignIn? running) ? running : TaskOfGoogleSignIn.Create();
        task.Begin(info => onSignIn(info, stored), silently: false);
    }

    private void onSignIn(LoginInfo info, LoginInfo? stored)
    {
        // A cancelled or failed sign-in yields a guest. That is no change of account, and must not cost the progress.
        if (!info.onlineState)
        {
            stored?.SaveFile();
            return;
        }

        bool isSameUser = stored?.EqualsUID(info) ?? false;
        User.Login(info);
        User.SaveFile();
        m_ui.UpdateView(User);
        if (!isSameUser)
            startAnew();
        acceptTerms(isSameUser);
    }

    /// <summary>The progress belongs to the previous account.</summary>
    private void startAnew()
    {
        SaveStore.Current.KeepReplaced(PlayData.Save());
        InGamePlayDataFile.CreateEmpty().SaveFile();
        PlayData.CopyFrom(InGamePlayData.LoadFile(ClientData));
        PlayData.Save();
        _app!.StageObjectSet.Halt();
    }

    private void acceptTerms(bool isSameUser)
    {
        // Closing the menu now would end this task, and with it the restart that has to follow.
        UINetworkDelay? wait = UINetworkDelay.Open();
        new TermsRequest { Uid = User.GetUserID() }.Send(
            onOk: () =>
            {
                wait?.Close(muteCloseSound: true);
                compareWithCloud(forceCompare: isSameUser);
            },
            onFail: () =>
            {
                wait?.Close(muteCloseSound: true);
                User.Cloud = CloudState.Unseen;

                // The previous account's tree cannot go on standing over a new game.
                m_reserveRestart = !isSameUser;
            });
        SystemLog.WriteFormat("!!!! ----- onLoginOtherGoogleID termsReq.Send : {0}", User.GetUserID());
    }

    private void compareWithCloud(bool forceCompare)
    {
        var compare = TaskOfCloudDataCompare.CreateAndBegin(overwrite: false, forceCompare);
        compare.OnLoadCloudDone = _app!.StageObjectSet.Halt;
        compare.OnKeepLocalDone = signOut;
        compare.OnTaskEnd = () => m_reserveRestart = true;
    }

    private void disconnect()
    {
        signOut();
        User.SaveFile();
        restartStage();
    }

    private void signOut()
    {
        TaskOfGoogleSignIn.TryLogout();
        User.Disconnect();
    }
}
