/*
 * Opens with the reward sound and shows one coin picture in two places, along with the amount. It
 * has no event for the amount, which is only displayed here, and BtnOK serves as its close button.
 */
namespace PellinoMagnar.Screens;

/// <summary>Shows the coins that a jackpot has paid.</summary>
public sealed class UIJackpot_Result : UICommon
{
    private Image m_imgCoinPellinoHeld = null!;
    private Image m_imgCoin = null!;
    private Text m_txtAmount = null!;

    public static UIJackpot_Result Open()
    {
        SoundSystem.PlaySound(FixedSound.AD_REWARD_SUCCESS);
        return _openPopup<UIJackpot_Result>("Jackpot/UIJackpot_Result");
    }

    public void UpdateView(Sprite? coin, BigNumber amount)
    {
        m_imgCoinPellinoHeld.Sprite = m_imgCoin.Sprite = coin;
        m_txtAmount.Value = amount.GetTextDisplay();
    }

    protected override void _onInitComponent()
    {
        _tryLink("ImgCoinHeld", out m_imgCoinPellinoHeld);
        _tryLink("ImgCoin", out m_imgCoin);
        _tryLink("TxtAmount", out m_txtAmount);
        _setCloseButton("BtnOK");
    }
}
