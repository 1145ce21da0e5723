namespace VornCore.Client;

/// <summary>Constants that all screens share.</summary>
public static class UIDef
{
    public const string LAYERNAME = "UI";
    public const int POPUP_ORDER = 20;
    public const string TRG_OPEN = "open";
    public const string TRG_CLOSE = "close";

    /// <summary>Seconds that a closing screen is given for its animation.</summary>
    public const float WAITANIEFFSEC = 0.5f;

    public const string EXT_PNG = ".png";
    public const int LEFTBUTTON = 0;

    public static readonly int LAYERMASK_UI = 1 << (int)Enum.Parse<SceneLayer>(LAYERNAME);
}
