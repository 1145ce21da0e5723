namespace PellinoMagnar.Framework;

/// <summary>Shows one step of a scripted flow as a box of a flow chart. Its buttons leave it open.</summary>
public sealed class UIFlowchart : UICommon
{
    private Node[] m_symbols = [];
    private Button m_btnNext = null!;
    private Button m_btnYes = null!;
    private Button m_btnNo = null!;
    private Text m_txtTitle = null!;
    private Text m_txtResult = null!;
    private Action? m_onClickNext;
    private Action? m_onClickYes;
    private Action? m_onClickNo;

    /// <summary>In the order of the template's pictures.</summary>
    public enum FlowSymbol
    {
        Terminal,
        Process,
        Decision,
    }

    private enum BtnGroupType
    {
        Next,
        YesNo,
    }

    public static UIFlowchart Create() => _open<UIFlowchart>(nameof(UIFlowchart));

    public void SetTitleText(string text) => m_txtTitle.Value = text;

    public void SetResultText(string text) => m_txtResult.Value = text;

    /// <summary>A symbol without a picture changes nothing.</summary>
    public void SetSymbol(FlowSymbol symbol)
    {
        if (!UtilCode.CheckIndex(m_symbols, (int)symbol))
            return;

        for (int i = 0; i < m_symbols.Length; i++)
            m_symbols[i].Active = i == (int)symbol;
    }

    /// <summary>Without a callback the button is shown disabled.</summary>
    public void SetBtnGroupToNext(Action? onClick)
    {
        m_onClickNext = onClick;
        showGroup(BtnGroupType.Next);
    }

    /// <summary>A button without a callback is shown disabled.</summary>
    public void SetBtnGroupToYesNo(Action? onClickYes, Action? onClickNo)
    {
        (m_onClickYes, m_onClickNo) = (onClickYes, onClickNo);
        showGroup(BtnGroupType.YesNo);
    }

    public void SetBtnAllDisable() => showGroup(null);

    protected override void _onInitComponent()
    {
        _tryLink("Title/Symbols", out Node symbols);
        m_symbols = [.. symbols.Children];
        _tryLinkButton("BtnNext", () => m_onClickNext?.Invoke(), out m_btnNext);
        _tryLinkButton("BtnYes", () => m_onClickYes?.Invoke(), out m_btnYes);
        _tryLinkButton("BtnNo", () => m_onClickNo?.Invoke(), out m_btnNo);
        _tryLink("TxtTitle", out m_txtTitle);
        _tryLink("TxtResult", out m_txtResult);
    }

    private void showGroup(BtnGroupType? group)
    {
        show(m_btnNext, BtnGroupType.Next, m_onClickNext);
        show(m_btnYes, BtnGroupType.YesNo, m_onClickYes);
        show(m_btnNo, BtnGroupType.YesNo, m_onClickNo);

        void show(Button button, BtnGroupType ownGroup, Action? onClick) =>
            (button.Node.Active, button.Interactable) = (ownGroup == group, onClick is not null);
    }
}
