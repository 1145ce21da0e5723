namespace PellinoMagnar.Design;

/// <summary>One text of a localisation file.</summary>
public sealed class DTLocalizationData
{
    /// <summary>How many placeholders the text must hold; with 0 they are not counted.</summary>
    public ushort ArgCount { get; set; }

    public string String { get; set; } = "";
}
