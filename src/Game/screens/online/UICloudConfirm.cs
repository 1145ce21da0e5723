namespace PellinoMagnar.Screens;

/// <summary>Spells out what a choice between the cloud copy and the local save does, and asks once more.</summary>
public sealed class UICloudConfirm : UICommon
{
    public Action? OnConfirm { get; set; }
    public Action? OnCancel { get; set; }

    public static UICloudConfirm OpenCloudLoad() => _openPopup<UICloudConfirm>("UICloud/UICloudConfirmCloudLoad");

    public static UICloudConfirm OpenLocalOverwrite() =>
        _openPopup<UICloudConfirm>("UICloud/UICloudConfirmLocalOverwrite");

    public static UICloudConfirm OpenLocalPreserve() =>
        _openPopup<UICloudConfirm>("UICloud/UICloudConfirmLocalPreserve");

    protected override void _onInitComponent()
    {
        _tryLinkButton("BtnConfirm", () => answer(OnConfirm));
        _tryLinkButton("BtnCancel", () => answer(OnCancel));
    }

    private void answer(Action? callback)
    {
        Close();
        callback?.Invoke();
    }
}
