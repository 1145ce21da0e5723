/*
 * Shows a manager with two prices, the full one and the share for a plain sale, and reports which
 * button was tapped. UpdateView stores the id and full price that both events send later, so it
 * has to run before a tap. The popup neither sells nor closes itself on these taps; that is up to
 * the listeners.
 */
namespace PellinoMagnar.Screens;

/// <summary>Offers part of a manager's price now, or all of it after a video. Both events carry all of it.</summary>
public sealed class UIInventory_Sell : UICommon
{
    /// <summary>What a sale without the video brings, as a share of the hiring price.</summary>
    public const float PlainSaleShare = 0.5f;

    private ulong m_uid;
    private BigNumber m_price;
    private ManagerPortrait m_portrait = null!;
    private Text m_txtCost = null!;
    private Text m_txtHalfCost = null!;
    private Text m_txtSkillDesc = null!;
    private Text m_txtName = null!;
    private Image m_imgSkill = null!;
    private Image m_imgSkillBg = null!;

    public Action<ulong, BigNumber>? OnClickSell { get; set; }

    public Action<ulong, BigNumber>? OnClickSellAd { get; set; }

    public override bool FixedSortOrder => true;

    public static UIInventory_Sell Open() => _openPopup<UIInventory_Sell>("HireManager/UIInventory_Sell");

    public void UpdateView(ManagerDataPresenter presenter)
    {
        m_uid = presenter.UID;
        m_price = presenter.Cost;
        m_txtCost.Value = withCoin(m_price);
        // The share changes only this label. For a price of 1000 it shows 500, while OnClickSell
        // still carries 1000, so its listener has to apply PlainSaleShare.
        m_txtHalfCost.Value = withCoin(m_price.Multiply(PlainSaleShare));
        m_imgSkill.Sprite = presenter.IconSprite;
        m_imgSkillBg.Color = presenter.GradeColor;
        m_txtSkillDesc.Value = presenter.SkillDesc;
        m_txtName.Value = presenter.ManagerName;
        m_portrait.UpdateView(presenter);

        // Both labels go through here, so they share the presenter's currency icon and number
        // format.
        string withCoin(BigNumber amount) =>
            GameIcon.WithIcon(presenter.GetCostCurrencyTextIcon(), amount.GetTextDisplay());
    }

    protected override void _onInitComponent()
    {
        _tryLinkButton("BtnSell", () => OnClickSell?.Invoke(m_uid, m_price));
        _tryLinkButton("BtnAdSell", () => OnClickSellAd?.Invoke(m_uid, m_price));
        _tryLink("TxtCost", out m_txtCost);
        _tryLink("TxtHalfCost", out m_txtHalfCost);
        _tryLink("TxtSkillDesc", out m_txtSkillDesc);
        _tryLink("TxtManagerName", out m_txtName);
        _tryLink("ImgSkillIcon", out m_imgSkill);
        _tryLink("ImgSkillBg", out m_imgSkillBg);
        m_portrait = new ManagerPortrait(Node, "Popup/UISubItem_ManagerView/Frame_Manager/Bg_Char");
        // One above the popup's own sort order, to draw the figure in front of it.
        m_portrait.Figure.SetSortOrder(_getSortOrder() + 1);
    }
}
