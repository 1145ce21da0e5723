namespace PellinoMagnar.Engine.UI;

/// <summary>A switch, or a tab when there is a <see cref="ToggleGroup"/> above it.</summary>
public sealed class Toggle : Pressable
{
    private bool m_isOn;
    private bool m_created;

    /// <summary>Shown, with all that is below it, while the toggle is on.</summary>
    public Image? Check
    {
        get;
        set
        {
            field = value;
            showCheck();
        }
    }

    /// <summary>Told of every change, by a tap or by code.</summary>
    public Action<bool>? OnValueChanged { get; set; }

    public bool IsOn { get => m_isOn; set => set(value, notify: true); }

    public ToggleGroup? Group => Node.GetInParents<ToggleGroup>();

    protected override bool IsChosen => m_isOn;

    /// <summary>Like setting <see cref="IsOn"/>, but no toggle tells its listener.</summary>
    public void SetIsOnSilently(bool isOn) => set(isOn, notify: false);

    protected override void OnCreate()
    {
        m_created = true;
        showCheck();
    }

    protected override void OnActivate() => IsOn = !IsOn || Group is not null;

    private void set(bool isOn, bool notify)
    {
        bool changed = isOn != m_isOn;
        m_isOn = isOn;
        showCheck();
        if (!changed || !m_created)
            return;

        if (isOn && Group is { } group)
        {
            foreach (Toggle other in group.Toggles.Where(other => other != this))
                other.set(false, notify);
        }

        if (notify)
            OnValueChanged?.Invoke(isOn);
    }

    private void showCheck()
    {
        if (!m_created || Check is null)
            return;

        Check.Enabled = m_isOn;
        if (Check.Node != Node)
            Check.Node.Active = m_isOn;
    }
}
