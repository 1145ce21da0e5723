namespace PellinoMagnar.Screens;

/// <summary>The toggles below a node, as tabs that are known by the names of their nodes.</summary>
public sealed class UISubToggleGroup : Component
{
    /// <summary>Told the name of each toggle that is turned on, by a tap or by code.</summary>
    public Action<string>? OnToggleTrue { get; set; }

    private List<Toggle> Toggles => field ??= Node.GetAllInChildren<Toggle>(includeInactive: true);

    public void SetToggleOn(int index) => Toggles[index].IsOn = true;

    public bool IsToggleOn(string name) => Toggles.Exists(toggle => toggle.IsOn && toggle.Node.Name == name);

    /// <summary>The chosen tab stays gold, dimmed, and the others grey.</summary>
    public void OffInteractable()
    {
        foreach (Toggle toggle in Toggles)
            toggle.Interactable = false;
    }

    protected override void OnCreate()
    {
        foreach (Toggle toggle in Toggles)
        {
            toggle.OnValueChanged = isOn =>
            {
                if (isOn)
                    OnToggleTrue?.Invoke(toggle.Node.Name);
            };
        }
    }
}
