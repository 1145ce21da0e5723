namespace PellinoMagnar.Stage;

/// <summary>
/// The view of the elevator or the depot. Both are refreshed on every step, so they remember what the player and the
/// tutorial have hidden.
/// </summary>
public abstract class StageGroundObjectView : StageObjectView
{
    private bool m_isInTutorial;
    private bool m_visibleHUD = true;
    private bool m_isBuilt = true;

    public Action? OnClickLevelUp { get; set; }

    /// <summary>While this is on, the view keeps its empty look whatever level it is told.</summary>
    public void SetTutorialMode(bool isOn) => m_isInTutorial = isOn;

    public void SetVisibleHUD(bool visible)
    {
        m_visibleHUD = visible;
        refreshLevelButton();
    }

    /// <summary>The look before the object is built.</summary>
    public virtual void UpdateViewEmpty()
    {
        UpdateManagerPlace(false);
        m_isBuilt = false;
        refreshLevelButton();
    }

    /// <returns>Whether the object is to be shown at work.</returns>
    protected bool _tryShowLevel(int level)
    {
        if (level <= 0)
            UpdateViewEmpty();
        if (level <= 0 || m_isInTutorial)
            return false;

        m_isBuilt = true;
        refreshLevelButton();
        UpdateLevel(level);
        return true;
    }

    private void refreshLevelButton() => _btnLvUp.Active = m_isBuilt && m_visibleHUD;
}
