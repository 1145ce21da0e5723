namespace PellinoMagnar.Framework;

/// <summary>Asks whether to quit the game.</summary>
public sealed class UIConfirmExit : UICommon
{
    /// <summary>The popup stays open: the game is expected to end.</summary>
    public Action? OnClickYes { get; set; }

    public static UIConfirmExit Create() => _openPopup<UIConfirmExit>("UIConfirmExit");

    protected override void _onInitComponent()
    {
        _tryLinkButton("BtnCancel", () => Close());
        _tryLinkButton("BtnAppQuit", () => OnClickYes?.Invoke());
    }
}
