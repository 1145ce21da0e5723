namespace PellinoMagnar.Design;

/// <summary>The language of the texts. Saves hold the numbers.</summary>
public enum StringLocale
{
    /// <summary>A table without any text, which shows up every key that a screen asks for.</summary>
    NULL = 0,
    KR = 1,
    US = 2,
}
