namespace PellinoMagnar.Engine.UI;

/// <summary>Calls <see cref="OnClick"/> when its rectangle is tapped.</summary>
public sealed class Button : Pressable
{
    public Action? OnClick { get; set; }

    protected override void OnActivate() => OnClick?.Invoke();
}
