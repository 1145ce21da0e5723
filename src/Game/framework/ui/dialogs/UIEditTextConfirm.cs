namespace PellinoMagnar.Framework;

/// <summary>Asks for one line of text. Enter does what the done button does.</summary>
public sealed class UIEditTextConfirm : UICommon
{
    private TextField m_input = null!;

    /// <summary>Gets the text as it was entered, an empty one too.</summary>
    public Action<string>? OnInputDone { get; set; }

    public static UIEditTextConfirm Create() => _openPopup<UIEditTextConfirm>("UIEditTextConfirm");

    protected override void _onInitComponent()
    {
        _tryLinkButton("BtnInputDone", finish);
        if (_tryLink("Input", out m_input))
        {
            m_input.OnSubmit = _ => finish();
            m_input.OnCancel = () => Close();
            m_input.Focus();
        }
    }

    private void finish()
    {
        if (IsClosing)
            return;

        OnInputDone?.Invoke(m_input.Value);
        Close();
    }
}
