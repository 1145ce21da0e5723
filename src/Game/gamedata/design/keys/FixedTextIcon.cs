namespace PellinoMagnar.Design;

/// <summary>Icons that stand between the words of a text.</summary>
public static class FixedTextIcon
{
    public const string CLOCK = "ui_icon_time";
    public const string TIME_INFINITE = "ui_icon_infinite";

    /// <summary>The markup that shows a sprite, given by its bare name.</summary>
    public static string GetTextIcon(string spriteName) => StringTable.Format(FixedStr.FORMAT_IMAGE_ICON, spriteName);
}
