namespace PellinoMagnar.LocalServices;

/// <summary>Asks whether to sign in with the local profile. Every way out but Continue cancels.</summary>
public sealed class UIAccountSheet : UICommon
{
    public Action? OnContinue { get; set; }

    public static UIAccountSheet Open(string displayName)
    {
        UIAccountSheet sheet = _open<UIAccountSheet>("LocalServices/UIAccountSheet");
        if (sheet._tryLink("TxtName", out Text name))
            name.Value = displayName;
        return sheet;
    }

    protected override void _onInitComponent()
    {
        _setCloseButton("BtnCancel");
        _tryLinkButton("BtnContinue", () =>
        {
            CloseWithoutNotification();
            OnContinue?.Invoke();
        });
    }
}
