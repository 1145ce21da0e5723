namespace PellinoMagnar.Stage;

public partial class StageCharView
{
    /// <summary>Which way a character looks; <see cref="NULL"/> leaves it as it is.</summary>
    public enum DIRECTION
    {
        NULL = 0,
        LEFT = -1,
        RIGHT = 1,
    }
}
