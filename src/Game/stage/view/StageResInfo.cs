/*
 * Turns a stage's appearance row into the ids that select its scenery and a light gradient over
 * height. Create orders and converts the colour stops once, so that CalcColor, which the stage
 * view calls on every scroll, only has to find the pair around a height and blend it.
 */
namespace PellinoMagnar.Stage;

/// <summary>Which backdrop a stage uses, and the colour of its light at each height.</summary>
public readonly struct StageResInfo
{
    private readonly ColorData[]? m_colorData;

    private StageResInfo(DTAppearanceStageData row, ColorData[] stops)
    {
        (Chapter, Stage, Prestige) = (row.Bg_Chapter, row.Bg_Stage, row.Bg_Level);
        m_colorData = stops;
    }

    public int Chapter { get; }
    public int Stage { get; }
    public int Prestige { get; }

    public static StageResInfo Create(DTAppearanceStageData row)
    {
        if (row.BackgroundColor.Count < 2)
        {
            SystemLog.ErrorFormat("Err stage color : Chp{0} Stg{1}, P{2}", row.Bg_Chapter, row.Bg_Stage, row.Bg_Level);
            return new StageResInfo(row, [new(0, Color.White), new(1, Color.Black)]);
        }

        // Sorted because CalcColor compares neighbours only. Clamping afterwards cannot break the
        // order.
        IEnumerable<ColorData> stops = row.BackgroundColor
            .OrderBy(stop => stop.TargetPercent)
            .Select(stop => new ColorData(Math.Clamp(stop.TargetPercent, 0, 1), UtilCode.GetColorFrom(stop.Color)));
        return new StageResInfo(row, [.. stops]);
    }

    /// <summary>The light at a height from 0 to 1; white outside the colour stops.</summary>
    public Color CalcColor(float f)
    {
        f = Math.Clamp(f, 0, 1);
        // A default struct has no stops, so the loop is skipped and the light is white.
        for (int i = 1; i < m_colorData?.Length; i++)
        {
            (ColorData below, ColorData above) = (m_colorData[i - 1], m_colorData[i]);
            if (below.m_ratio <= f && f <= above.m_ratio)
            {
                // With stops at 0.2 and 0.6, height 0.3 gives t = 0.25, a quarter of the way to
                // the upper colour.
                float t = UtilCode.SafeDivideByZero(f - below.m_ratio, above.m_ratio - below.m_ratio);
                return Color.Lerp(below.m_color, above.m_color, t);
            }
        }

        return Color.White;
    }

    private readonly record struct ColorData(float m_ratio, Color m_color);
}
