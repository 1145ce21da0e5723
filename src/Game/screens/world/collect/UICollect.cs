/*
 * Fills a popup with one row per stage presenter and hands button taps to whoever set the
 * callbacks; what a collect pays and which chapter comes next are decided by the caller. To show a
 * chapter, the caller clears the rows, sets the name and adds a presenter for each stage. After
 * that UpdateOfflineIncome redraws the existing rows in place, while the boost panel and the
 * collect buttons are refreshed by their own calls.
 */
namespace PellinoMagnar.Screens;

/// <summary>Lists what each open stage of a chapter has earned while it was not played.</summary>
public sealed class UICollect : UICommon
{
    private readonly List<UISubCollectStageItem> m_subCollectStageItemList = [];
    private Text m_txtStageName = null!;
    private Node m_rtrmContent = null!;
    private Button m_btnPrev = null!;
    private Button m_btnNext = null!;
    private Button m_btnCollect = null!;
    private Button m_btnCollectAd = null!;
    private Slider m_boostSlider = null!;
    private Node m_rtrmBoostOn = null!;
    private Node m_rtrmBoostOff = null!;
    private Text m_txtBoostRemain = null!;

    public Action? OnClickPrev { get; set; }
    public Action? OnClickNext { get; set; }
    public Action? OnCollect { get; set; }
    public Action? OnCollectAd { get; set; }
    public Action? OnClickBoost { get; set; }

    public static UICollect Create() => _openPopup<UICollect>("UICollect/UICollect");

    public void SetStageName(string name) => m_txtStageName.Value = name;

    public void EnablePaging(bool enable) => m_btnPrev.Interactable = m_btnNext.Interactable = enable;

    public void ClearItems()
    {
        // The nodes and the list must go together: a row left in the list would be redrawn by
        // UpdateOfflineIncome after its node was destroyed.
        UtilCode.DestroyAllChild(m_rtrmContent);
        m_subCollectStageItemList.Clear();
    }

    public void AddItem(WorldStageDataPresenter presenter)
    {
        // The row keeps this presenter and reads it again on later refreshes, so each row needs a
        // presenter of its own.
        var item = UISubCollectStageItem.Create(presenter, m_rtrmContent);
        item.UpdateView();
        m_subCollectStageItemList.Add(item);
    }

    public void UpdateOfflineIncome() => m_subCollectStageItemList.ForEach(item => item.UpdateView());

    public void UpdateButtonInteractable(BigNumber amount) =>
        m_btnCollect.Interactable = m_btnCollectAd.Interactable = !amount.IsZero;

    public void UpdateBoost(AdBoostInfoPresenter presenter)
    {
        m_rtrmBoostOn.Active = presenter.IsOn;
        m_rtrmBoostOff.Active = !presenter.IsOn;
        m_boostSlider.Value = presenter.SliderRatio;
        m_txtBoostRemain.Value = presenter.RemainTimeText;
    }

    protected override void _onInitComponent()
    {
        _tryLink("TxtStageName", out m_txtStageName);
        _tryLink("RtrmContent", out m_rtrmContent);
        _tryLink("SldBoostRemain", out m_boostSlider);
        _tryLink("RtrmBoostOn", out m_rtrmBoostOn);
        _tryLink("RtrmBoostOff", out m_rtrmBoostOff);
        _tryLink("TxtBoostRemain", out m_txtBoostRemain);
        // The handlers look the callbacks up at the time of the tap, so they may be set after
        // Create, and an unset one does nothing.
        _tryLinkButton("BtnCollect", () => OnCollect?.Invoke(), out m_btnCollect);
        _tryLinkButton("BtnCollectAd", () => OnCollectAd?.Invoke(), out m_btnCollectAd);
        _tryLinkButton("BtnMoveChapterLeft", () => OnClickPrev?.Invoke(), out m_btnPrev);
        _tryLinkButton("BtnMoveChapterRight", () => OnClickNext?.Invoke(), out m_btnNext);
        _tryLinkButton("BtnBoostOn", () => OnClickBoost?.Invoke());
        _tryLinkButton("BtnBoostOff", () => OnClickBoost?.Invoke());
    }
}
