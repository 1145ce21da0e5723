namespace PellinoMagnar.Engine.UI;

/// <summary>Everything besides its words that decides where the letters of a text go.</summary>
/// <param name="Box">The room it has; a side of 0 sets no limit.</param>
/// <param name="MinFontSize">How far it may shrink to fit the box.</param>
/// <param name="LineSpacing">The height of a line as a multiple of its font size.</param>
/// <param name="Plain">Tags are not read, and what cannot fit is cut off with an ellipsis.</param>
public readonly record struct TextFormat(
    Vector2 Box,
    float FontSize,
    float MinFontSize,
    Alignment Align = Alignment.Center,
    bool Wrap = true,
    bool Plain = false,
    float LineSpacing = 1.25f);
