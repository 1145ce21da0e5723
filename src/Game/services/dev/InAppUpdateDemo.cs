namespace PellinoMagnar.Services;

/// <summary>The developer's page for the update check. Unlike the game, it asks nobody before it updates.</summary>
public sealed class InAppUpdateDemo : UpdateDriver
{
    private Button m_btnUpdate = null!;
    private Node m_txtNewest = null!;

    protected override void OnStart()
    {
        InitializeEventCallback();
        Node.Require<Button>("BtnCheck").OnClick = CheckForUpdate;
        m_btnUpdate = Node.Require<Button>("Outcome/BtnUpdate");
        m_btnUpdate.OnClick = StartUpdate;
        m_txtNewest = Node.Require("Outcome/TxtNewest");
    }

    protected override void OnFrame()
    {
        m_btnUpdate.Node.Active = m_inAppUpdate?.LastCheckState == InAppUpdate.CheckState.AvailableUpdate;
        m_txtNewest.Active = m_inAppUpdate?.LastCheckState == InAppUpdate.CheckState.NewestVersion;
    }
}
