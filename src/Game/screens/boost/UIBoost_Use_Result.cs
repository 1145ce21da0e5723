/*
 * Shows the icon and name of a boost item taken from a BoostItemPresenter, and closes with its OK
 * button.
 */
namespace PellinoMagnar.Screens;

/// <summary>Tells the player that a boost has begun.</summary>
public sealed class UIBoost_Use_Result : UICommon
{
    private Text m_TxtDesc = null!;
    private Image m_ImgIcon = null!;

    public static UIBoost_Use_Result Open() => _openPopup<UIBoost_Use_Result>("Boost/UIBoost_Use_Result");

    public void UpdateView(BoostItemPresenter presenter)
    {
        m_ImgIcon.Sprite = presenter.GetIconSprite();
        // Despite the node's name this is the item's short name; the presenter's longer Desc is
        // not used here.
        m_TxtDesc.Value = presenter.Name;
    }

    protected override void _onInitComponent()
    {
        _tryLink("TxtDesc", out m_TxtDesc);
        _tryLink("ImgIcon", out m_ImgIcon);
        _setCloseButton("BtnOK");
    }
}
