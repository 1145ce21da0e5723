/*
 * Shows one candidate with skill, cost and portrait, and raises its place in the list when the
 * hire button is tapped. Create instantiates the card and runs Setup, which finds the widgets.
 * UpdateView then fills them and stores the cost, UpdateCheckHireCost compares that cost with the
 * player's coins, and UpdateSoldOut covers the card. The three updates are independent, so a new
 * candidate needs each of them.
 */
namespace PellinoMagnar.Screens;

/// <summary>One candidate's card in the hiring popup.</summary>
public sealed class UISubHireManagerInfo : Component
{
    private const string Template = "InGameView/PopupUI/HireManager/UISubHireManagerInfo";

    private readonly string strMinute = StringTable.GetText(FixedStr.FORMAT_TIMEUNIT_MINUTE);
    private readonly string strSecond = StringTable.GetText(FixedStr.FORMAT_TIMEUNIT_SECOND);
    private int m_index;
    private BigNumber m_cost;
    private ManagerPortrait m_portrait = null!;
    private Text m_txtName = null!;
    private Text m_txtCost = null!;
    private Text m_txtSkill = null!;
    private Image m_imgSkill = null!;
    private Image m_imgSkillBg = null!;
    private Button m_btnHire = null!;
    private Shine m_shine = null!;
    private Node m_soldOut = null!;

    /// <summary>Raised with the card's place in the list.</summary>
    public Action<int>? OnClickHire { get; set; }

    public static UISubHireManagerInfo Create(int index)
    {
        UISubHireManagerInfo card = ResourceSys.Instantiate(Template).GetOrAdd<UISubHireManagerInfo>();
        card.Setup(index);
        return card;
    }

    public void Setup(int index)
    {
        m_index = index;
        // Constructing a portrait also creates a figure, so a second Setup keeps the first one.
        // The grade's text is called txtName on this card; it lies below the grade image and isn't
        // the name's text at Frame/txtName.
        m_portrait ??= new ManagerPortrait(Node, "Frame/CharBg", gradeText: "txtName");
        m_txtName = Node.Require<Text>("Frame/txtName");
        m_txtCost = Node.Require<Text>("Frame/btnHire/txtCost");
        m_txtSkill = Node.Require<Text>("Frame/skillframe/txtSkill");
        m_imgSkill = Node.Require<Image>("Frame/iconFrame/iconSkill");
        m_imgSkillBg = Node.Require<Image>("Frame/iconFrame");
        m_btnHire = Node.Require<Button>("Frame/btnHire");
        m_btnHire.OnClick = () => OnClickHire?.Invoke(m_index);
        m_shine = m_btnHire.Node.Require<Shine>();
        m_soldOut = Node.Require("SoldOut");
    }

    public void UpdateView(ManagerDataPresenter presenter)
    {
        string duration = TimeUnit.Sec(presenter.SkillDurationSec).FormatMMmSSs(strMinute, strSecond);
        // Kept for UpdateCheckHireCost. Until that runs again, the button and the price's colour
        // still reflect the previous candidate's cost.
        m_cost = presenter.Cost;
        m_txtName.Value = presenter.ManagerName;
        m_txtName.Color = presenter.GradeColor;
        m_txtSkill.Value = $"{presenter.SkillDesc} ({duration})";
        m_txtCost.Value = GameIcon.WithIcon(presenter.GetCostCurrencyTextIcon(), m_cost.GetTextDisplay());
        m_imgSkill.Sprite = presenter.IconSprite;
        m_imgSkillBg.Color = presenter.GradeColor;
        m_portrait.UpdateView(presenter);
    }

    public void UpdateCheckHireCost(BigNumber userCoin)
    {
        // Having exactly the price is enough: a cost of 500 with 500 coins enables the button,
        // while 499 coins disable it and colour the price.
        bool isAffordable = m_cost <= userCoin;
        m_btnHire.Interactable = isAffordable;
        m_txtCost.Color = isAffordable ? Color.White : FixedColor.COLOR_INSUFFICIENTCOST;
        m_shine.Playing = isAffordable;
    }

    /// <summary>The frame lies over the whole card and keeps taps from its button.</summary>
    public void UpdateSoldOut(bool isSoldOut) => m_soldOut.Active = isSoldOut;
}
