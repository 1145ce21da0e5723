/*
 * Transposes the row-vector Matrix3x2 into Skia's column-vector layout, translation last.
 */
using SkiaSharp;

namespace PellinoMagnar.Engine;

internal static class MatrixConversion
{
    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
