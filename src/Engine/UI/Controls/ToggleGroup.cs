namespace PellinoMagnar.Engine.UI;

/// <summary>Of the toggles below this node only one is on at a time, and a tap cannot turn that one off.</summary>
public sealed class ToggleGroup : Component
{
    public IEnumerable<Toggle> Toggles =>
        Node.GetAllInChildren<Toggle>(includeInactive: true).Where(toggle => toggle.Group == this);
}
