namespace VornCore.Client;

/// <summary>The layer of <see cref="UISys"/> that a screen lives on.</summary>
public enum UIRegisterType
{
    STATIC = 0,
    POPUP = 1,
}
