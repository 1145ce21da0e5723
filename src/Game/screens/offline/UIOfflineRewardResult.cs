/*
 * Shows the outcome of a multiplied offline income and raises OnClickCollect for its button. The
 * opener supplies the figures through UpdateView and the picture through SetCoinIcon, which are
 * independent of each other.
 */
namespace PellinoMagnar.Screens;

/// <summary>Shows the offline income before and after it was multiplied.</summary>
public sealed class UIOfflineRewardResult : UICommon
{
    private Text m_txtDesc = null!;
    private Text m_txtBefore = null!;
    private Text m_txtAfter = null!;
    private Image m_imgCoin = null!;
    private UISubCoinHeap m_coins = null!;

    public Action? OnClickCollect { get; set; }

    public static UIOfflineRewardResult Create() => _openPopup<UIOfflineRewardResult>("UIIdleGoldGainResult");

    /// <summary>
    /// Nothing is calculated here: the multiplier arrives as text, so the caller has to keep the
    /// three in agreement, such as "2" with 100 and 200.
    /// </summary>
    public void UpdateView(string incomeMult, BigNumber before, BigNumber after)
    {
        m_txtDesc.Value = StringTable.Format(FixedStr.OFFLINE_RESULT_DESC, incomeMult);
        m_txtBefore.Value = before.GetTextDisplay();
        m_txtAfter.Value = after.GetTextDisplay();
    }

    public void SetCoinIcon(Sprite? coin)
    {
        m_imgCoin.Sprite = coin;
        m_coins.SetCoinIcon(coin);
    }

    protected override void _onInitComponent()
    {
        _tryLink("TxtDesc", out m_txtDesc);
        _tryLink("TxtBefore", out m_txtBefore);
        _tryLink("TxtAfter", out m_txtAfter);
        _tryLink("ImgCoin", out m_imgCoin);
        _tryLink("Coins", out m_coins);
        // Collecting does not close the popup by itself; the listener has to do that.
        _tryLinkButton("BtnCollect", () => OnClickCollect?.Invoke());
    }
}
