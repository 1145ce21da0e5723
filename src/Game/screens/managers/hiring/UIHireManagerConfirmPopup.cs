/*
 * Plays the reward sound, opens the popup and shows the hired manager's portrait and name, the
 * name in the grade's colour.
 */
namespace PellinoMagnar.Screens;

/// <summary>Welcomes the manager who has just been hired.</summary>
public sealed class UIHireManagerConfirmPopup : UICommon
{
    private ManagerPortrait m_portrait = null!;
    private Text m_txtName = null!;

    public static UIHireManagerConfirmPopup Create()
    {
        SoundSystem.PlaySound(FixedSound.REWARD);
        return _openPopup<UIHireManagerConfirmPopup>("HireManager/UIHireManagerConfirmPopup");
    }

    public void UpdateView(ManagerDataPresenter presenter)
    {
        m_portrait.UpdateView(presenter);
        m_txtName.Value = presenter.ManagerName;
        m_txtName.Color = presenter.GradeColor;
    }

    protected override void _onInitComponent()
    {
        m_portrait = new ManagerPortrait(Node, "Popup/CharBg");
        // The figure gets a sort order one above the popup's own, so that it is drawn in front of
        // the popup's background.
        m_portrait.Figure.SetSortOrder(_getSortOrder() + 1);
        m_portrait.Figure.SetAniTrigger("skill");
        _tryLink("TxtManagerName", out m_txtName);
    }
}
