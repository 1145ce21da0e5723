/*
 * Shows a boost stack, lets the plus and minus buttons step a count, and gives that count to
 * OnClickUse. Every change of the count goes through setUseCount, which keeps it in range and
 * redraws it. UpdateView has to follow Open, since it supplies the total that the range depends
 * on. The popup takes nothing from the stock itself.
 */
namespace PellinoMagnar.Screens;

/// <summary>Lets the player choose how many items of a boost stack to use.</summary>
public sealed class UIBoost_Use : UICommon
{
    private Button m_BtnPlus = null!;
    private Button m_BtnMinus = null!;
    private Text m_TxtUseCount = null!;
    private Text m_TxtUsePerTotal = null!;
    private Text m_TxtDesc = null!;
    private Text m_TxtDuration = null!;
    private Image m_ImgBoost = null!;
    private long m_useCount;
    private long m_totalCount;

    /// <summary>Raised with the count chosen, just before the popup closes.</summary>
    public Action<long>? OnClickUse { get; set; }

    public static UIBoost_Use Open() => _openPopup<UIBoost_Use>("Boost/UIBoost_Use");

    public void UpdateView(BoostItemPresenter presenter)
    {
        m_ImgBoost.Sprite = presenter.GetIconSprite();
        m_TxtDuration.Value = presenter.DurationText;
        m_TxtDesc.Value = presenter.Desc;
        // Must be set before setUseCount, which limits the count by it and prints it.
        m_totalCount = presenter.StackCount;
        setUseCount(1);
    }

    protected override void _onInitComponent()
    {
        _tryLink("TxtUseCount", out m_TxtUseCount);
        _tryLink("TxtUsePerTotal", out m_TxtUsePerTotal);
        _tryLink("TxtDesc", out m_TxtDesc);
        _tryLink("TxtDuration", out m_TxtDuration);
        _tryLink("ImgBoost", out m_ImgBoost);
        _tryLinkButton("BtnPlus", () => setUseCount(m_useCount + 1), out m_BtnPlus);
        _tryLinkButton("BtnMinus", () => setUseCount(m_useCount - 1), out m_BtnMinus);
        _tryLinkButton("BtnUse", use);
    }

    private void setUseCount(long count)
    {
        const float SpentOpacity = 0.45f;
        // The buttons ask for one more or one less without checking. With 5 in the stack, plus at
        // 5 asks for 6 and stays at 5, and minus at 1 asks for 0 and stays at 1.
        m_useCount = UtilCode.Clamp(count, 1, m_totalCount);
        m_TxtUseCount.Value = $"{m_useCount}";
        m_TxtUsePerTotal.Value = $"{m_useCount}/{m_totalCount}";
        // A button at its limit is only dimmed and can still be tapped. For a stack of one both
        // are dim.
        m_BtnMinus.Node.Opacity = m_useCount > 1 ? 1 : SpentOpacity;
        m_BtnPlus.Node.Opacity = m_useCount < m_totalCount ? 1 : SpentOpacity;
    }

    private void use()
    {
        OnClickUse?.Invoke(m_useCount);
        Close();
    }
}
