/*
 * Builds its list by cloning one hidden template row that lives inside the list itself. The caller
 * clears the list, then adds a presenter for each stage; a row's tap comes back through
 * OnClickSelect with the stage's world key.
 */
namespace PellinoMagnar.Screens;

/// <summary>Lists a chapter's stages with their stars, for the player to pick one to raise.</summary>
public sealed class UIPrestige : UICommon
{
    private UISubPrestige_StageItem m_uiStageItem = null!;
    private Text m_txtChapterName = null!;
    private Button m_btnPrev = null!;
    private Button m_btnNext = null!;

    /// <summary>Raised with the stage's world key.</summary>
    public Action<string>? OnClickSelect { get; set; }

    public Action? OnClickPrev { get; set; }
    public Action? OnClickNext { get; set; }

    public static UIPrestige Open() => _openPopup<UIPrestige>("Prestige/UIPrestige");

    public void Clear()
    {
        Node template = m_uiStageItem.Node;
        Node? list = template.Parent;
        // The template is a child of the list that is about to be emptied, so it is parked on the
        // screen's node and put back afterwards. Without this it would be destroyed, and AddStage
        // would have nothing to clone.
        template.SetParent(Node);
        UtilCode.DestroyAllChild(list);
        template.SetParent(list);
    }

    /// <summary>Copies what it shows, so the caller may set the presenter up anew.</summary>
    public void AddStage(WorldStageDataPresenter presenter)
    {
        UISubPrestige_StageItem item = m_uiStageItem.Node.Clone().Require<UISubPrestige_StageItem>();
        item.Link();
        item.OnClickSelect = dkWorldStage => OnClickSelect?.Invoke(dkWorldStage);
        // The clone comes from an inactive template and would otherwise stay invisible.
        item.Node.Active = true;
        item.UpdateView(presenter);
    }

    public void SetChapterName(string name) => m_txtChapterName.Value = name;

    public void EnablePaging(bool enable) => m_btnPrev.Interactable = m_btnNext.Interactable = enable;

    protected override void _onInitComponent()
    {
        _tryLink("StageItem", out Node template);
        // Hidden so that the template does not show up as a blank row.
        template.Active = false;
        m_uiStageItem = template.GetOrAdd<UISubPrestige_StageItem>();
        _tryLink("TxtChapterName", out m_txtChapterName);
        _tryLinkButton("BtnPrev", () => OnClickPrev?.Invoke(), out m_btnPrev);
        _tryLinkButton("BtnNext", () => OnClickNext?.Invoke(), out m_btnNext);
    }
}
