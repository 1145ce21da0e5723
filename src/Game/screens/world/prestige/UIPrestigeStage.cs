/*
 * Sets two comparison panels of the same kind side by side, one fed by UpdateCurrent and one by
 * UpdateNext, with the price given separately as text. UpdateNext also remembers the reward on
 * offer, and the purchase button passes it to the callback; whether the player can pay is not
 * checked here.
 */
namespace PellinoMagnar.Screens;

/// <summary>Compares a stage as it stands with what its next star would make of it, and sells that star.</summary>
public sealed class UIPrestigeStage : UICommon
{
    private UISubPrestigeCompare m_current = null!;
    private UISubPrestigeCompare m_next = null!;
    private Text m_txtTitle = null!;
    private Image m_imgIncomeMult = null!;
    private Image m_imgRewardIcon = null!;
    private Text m_txtRewardAmount = null!;
    private Text m_txtPrice = null!;
    /// <summary>
    /// Stays empty, with an amount of zero, until UpdateNext has run, so a tap before that reports
    /// no reward.
    /// </summary>
    private string m_dkRewardItem = "";
    private long m_rewardAmount;

    /// <summary>Raised with the reward's item key, empty for none, and its amount.</summary>
    public Action<string, long>? OnClickPrestigeUp { get; set; }

    public static UIPrestigeStage Open() => _openPopup<UIPrestigeStage>("Prestige/UIPrestigeStage");

    public void UpdatePrice(string textIcon, string price) => m_txtPrice.Value = GameIcon.WithIcon(textIcon, price);

    public void UpdateCurrent(WorldStageDataPresenter presenter)
    {
        // The title comes from the current stage only; UpdateNext leaves it alone.
        m_txtTitle.Value = presenter.StageName;
        m_current.UpdateView(presenter);
    }

    /// <summary>
    /// Stores the reward together with the icon and text that show it, so a tap reports the reward
    /// on display.
    /// </summary>
    public void UpdateNext(WorldStageDataPresenter presenter)
    {
        (m_dkRewardItem, m_rewardAmount) = (presenter.RewardItemDataKey, presenter.RewardAmount);
        m_imgIncomeMult.Sprite = presenter.GetUsedCoinImage();
        m_imgRewardIcon.Sprite = presenter.RewardItemIcon;
        m_txtRewardAmount.Value = presenter.RewardAmountText;
        m_next.UpdateView(presenter);
    }

    protected override void _onInitComponent()
    {
        // The panel nodes must be found first, because both comparison views are created on them.
        _tryLink("CurrInfo", out Node current);
        _tryLink("NextInfo", out Node next);
        (m_current, m_next) = (UISubPrestigeCompare.CreateAt(current), UISubPrestigeCompare.CreateAt(next));
        _tryLink("TxtTitle", out m_txtTitle);
        _tryLink("ImgIncomeMult", out m_imgIncomeMult);
        _tryLink("ImgRewardIcon", out m_imgRewardIcon);
        _tryLink("TxtRewardAmount", out m_txtRewardAmount);
        _tryLink("TxtPrice", out m_txtPrice);
        _tryLinkButton("BtnMasteryUp", () => OnClickPrestigeUp?.Invoke(m_dkRewardItem, m_rewardAmount));
    }
}
