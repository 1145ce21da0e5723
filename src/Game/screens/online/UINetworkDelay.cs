namespace PellinoMagnar.Screens;

/// <summary>Blocks the screen while the game waits for the network. It stays until its opener closes it.</summary>
public sealed class UINetworkDelay : UICommon
{
    public override bool IgnoreBackButtonInput => true;

    /// <summary>Null for a player who is signed out: the caller then skips its network step.</summary>
    public static UINetworkDelay? Open() => GameApp.TryGet(out GameApp? app) && app.User.IsSignOut ? null : open();

    public static UINetworkDelay OpenForAd() => open();

    public static UINetworkDelay OpenWithBG()
    {
        UINetworkDelay popup = open();
        popup.Node.Require("Popup/BG").Active = true;
        popup.Node.Require<Animator>().Play("OpenWithBG");
        return popup;
    }

    protected override void _onInitComponent() => _offOpenSound();

    private static UINetworkDelay open() => _openPopup<UINetworkDelay>("UINetworkDelay");
}
