/*
 * Shows the boost drawn from a mystery box with the price of another one, and calls
 * OnClickBuyAgain when that price button is pressed. Open creates the popup; the caller then has
 * to call UpdateView and set the callback.
 */
namespace PellinoMagnar.Screens;

/// <summary>Shows the boost that came out of a mystery box, and offers another box.</summary>
public sealed class UIShop_Boost_Result : UICommon
{
    private Image m_imgIcon = null!;
    private Text m_txtGrade = null!;
    private Text m_txtDesc = null!;
    private Text m_txtPrice = null!;

    public Action? OnClickBuyAgain { get; set; }

    public static UIShop_Boost_Result Open()
    {
        SoundSystem.PlaySound(FixedSound.REWARD);
        return _openPopup<UIShop_Boost_Result>("Shop/UIShop_Boost_Result");
    }

    public void UpdateView(BoostItemPresenter presenter, int price)
    {
        m_txtPrice.Value = price.ToString();
        m_txtGrade.Value = presenter.Desc;
        // The boost's description stands in the grade text, so this one is emptied to keep any
        // earlier text from showing.
        m_txtDesc.Value = "";
        m_imgIcon.Sprite = presenter.GetIconSprite();
    }

    protected override void _onInitComponent()
    {
        _tryLink("ImgIcon", out m_imgIcon);
        _tryLink("TxtGrade", out m_txtGrade);
        _tryLink("TxtDesc", out m_txtDesc);
        _tryLink("TxtPrice", out m_txtPrice);
        _tryLinkButton("BtnPrice", () => OnClickBuyAgain?.Invoke());
        _setCloseButton("BtnOK");
    }
}
