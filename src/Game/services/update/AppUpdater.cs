namespace PellinoMagnar.Services;

/// <summary>Looks for a newer version whenever a stage loads, and offers it once for each check.</summary>
public sealed class AppUpdater : UpdateDriver
{
    public const string NAME = "AppUpdater";

    private bool m_waitForUser;

    /// <summary>Does nothing in a scene without an updater.</summary>
    public static void BeginCheck()
    {
        AppUpdater? updater = Runtime.Current.Scene.Find(NAME)?.Get<AppUpdater>();
        updater?.InitializeEventCallback();
        updater?.CheckForUpdate();
    }

    public override void CheckForUpdate()
    {
        m_waitForUser = false;
        base.CheckForUpdate();
    }

    protected override void OnStep()
    {
        if (m_waitForUser || m_inAppUpdate?.LastCheckState != InAppUpdate.CheckState.AvailableUpdate)
            return;

        m_waitForUser = true;
        UIMsgBox.CreateYesNo("최신 버전이 있습니다", "업데이트 하시겠습니까?").OnClickYes = StartUpdate;
    }
}
