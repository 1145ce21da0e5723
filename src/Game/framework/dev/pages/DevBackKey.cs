namespace PellinoMagnar.Framework;

/// <summary>Lets the back key close popups in a scene where no running <see cref="GameApp"/> does that.</summary>
public sealed class DevBackKey : Component
{
    protected override void OnFrame()
    {
        if (Sys.Input_BackKeyDown() && UISys.CreateOnce()?.GetTopPopup() is { IgnoreBackButtonInput: false } top)
            top.Close();
    }
}
