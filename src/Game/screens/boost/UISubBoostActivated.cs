/*
 * Shows one aura's icon, time text and cover, and keeps its key so that UIBoostPopup can match the
 * entry to the boosts that run. UpdateView sets the key and icon, after which UpdateState alone
 * follows the time.
 */
namespace PellinoMagnar.Screens;

/// <summary>One kind of booster in the boost popup: lit with its time left while it runs, else dimmed.</summary>
public sealed class UISubBoostActivated : Component
{
    private string m_dataKey = "";
    private Text m_txtDuration = null!;
    private Image m_imgIcon = null!;
    private Image m_imgCover = null!;

    public string DataKey => m_dataKey;

    public void UpdateView(BoostActivatedPresenter presenter)
    {
        m_dataKey = presenter.DataKey;
        m_imgIcon.Sprite = presenter.GetIconSprite();
        UpdateState(presenter.Activated, presenter.DurationText);
    }

    public void UpdateState(bool activated, string durationText)
    {
        // The cover does the dimming, so it is active exactly when the booster is not.
        m_imgCover.Node.Active = !activated;
        m_txtDuration.Value = durationText;
    }

    protected override void OnCreate()
    {
        UIComponentLinkInfo links = Node.Require<UIComponentLinkInfo>();
        links.TryLink("Duration", out m_txtDuration);
        links.TryLink("Icon", out m_imgIcon);
        links.TryLink("Cover", out m_imgCover);
    }
}
