/*
 * Opens with a sound, shows an amount of coins, and on a tap of the video button hands that amount
 * to the listener and closes. UpdateView stores the amount as well as showing it, because the tap
 * comes later.
 */
namespace PellinoMagnar.Screens;

/// <summary>The jackpot visitor's offer: coins for a video.</summary>
public sealed class UIJackpot : UICommon
{
    private Image m_imgCoinBig = null!;
    private Image m_imgCoin = null!;
    private Text m_txtAmount = null!;
    private BigNumber m_amount;

    public Action<BigNumber>? OnClickAd { get; set; }

    public override bool FixedSortOrder => true;

    public static UIJackpot Open()
    {
        SoundSystem.PlaySound(FixedSound.JACKPOT_POPUP_SHOW);
        return _openPopup<UIJackpot>("Jackpot/UIJackpot");
    }

    public void UpdateView(Sprite? coin, BigNumber amount)
    {
        m_imgCoinBig.Sprite = m_imgCoin.Sprite = coin;
        m_txtAmount.Value = amount.GetTextDisplay();
        m_amount = amount;
    }

    protected override void _onInitComponent()
    {
        _tryLinkButton("BtnAd", onClickAd);
        _tryLink("ImgCoinBig", out m_imgCoinBig);
        _tryLink("ImgCoin", out m_imgCoin);
        _tryLink("TxtAmount", out m_txtAmount);
    }

    private void onClickAd()
    {
        // The amount is the one from the last UpdateView; before any, it is the default BigNumber.
        OnClickAd?.Invoke(m_amount);
        Close();
    }
}
