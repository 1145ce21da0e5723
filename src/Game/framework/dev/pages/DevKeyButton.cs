namespace PellinoMagnar.Framework;

/// <summary>Makes the button on its node press a development key, so that a scene works with the mouse alone.</summary>
public sealed class DevKeyButton : Component
{
    public Key Presses { get; set; }

    protected override void OnCreate() => Node.Require<Button>().OnClick = () => Runtime.Input.SendKey(Presses);
}
