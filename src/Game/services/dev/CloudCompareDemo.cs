namespace PellinoMagnar.Services;

/// <summary>
/// Runs the real cloud comparison between the two saves of the <see cref="CloudTestDataSet"/> on its node. Each try
/// overwrites the coins of the local save, and the cloud copy of a test user.
/// </summary>
public sealed class CloudCompareDemo : VornCoreBehaviour
{
    private const string UserId = "CLOUDTESTUSER";

    protected override void OnStart()
    {
        tryLinkUIButton("BtnSameAccount", () => prepare(overwrite: false));
        tryLinkUIButton("BtnOtherAccount", () => prepare(overwrite: true));
    }

    private void prepare(bool overwrite)
    {
        CloudTestDataSet saves = Node.Require<CloudTestDataSet>();
        if (!GameApp.TryGet(out GameApp? app))
            return;

        // A summary fills only the wallets that the save has, and a new one has none for star coins.
        InGamePlayData playData = app.GetUserPlayData();
        playData.Inven.Coin.AddByItemID(FixedItmeDataKey.COIN_02, BigNumber.Zero);
        playData.Save();

        // Saving is the only way to a bundle's text, so the local one has to come second.
        string cloudText = saves.GetCloud().CreatePlayData()!.Save();
        saves.GetLocal().CreatePlayData()!.Save();
        app.GetUserPlayData(forceReload: true);

        Node.AcceptsInput = false;
        var upload = TaskOfUploadSaveData.Begin(UserId, cloudText);
        upload.OnUploadComplete = () => compare(app, overwrite);
        upload.OnUploadFail = () => Node.AcceptsInput = true;
    }

    private void compare(GameApp app, bool overwrite)
    {
        app.User.Login(LoginInfo.CreateForGoogle(UserId, "Tester"));
        var task = TaskOfCloudDataCompare.CreateAndBegin(overwrite, forceCompare: true);
        task.OnLoadCloudDone = () => SystemLog.Write("Took the cloud copy");
        task.OnKeepLocalDone = () => SystemLog.Write("Kept the local save");
        task.OnSaveLocalToCloudDone = () => SystemLog.Write("Replaced the cloud copy");
        task.OnTaskEnd = () =>
        {
            Node.AcceptsInput = true;
            SystemLog.Write($"Coins now: {app.GetUserPlayData().GetCoinAmount().GetTextDisplay()}");
        };
    }
}
