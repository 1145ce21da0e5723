namespace PellinoMagnar.Engine;

/// <summary>How a value travels to a key.</summary>
public enum Ease
{
    InOut,
    Linear,
    In,
    Out,

    /// <summary>Draws back before it leaves.</summary>
    InBack,

    /// <summary>Overshoots, then settles.</summary>
    OutBack,

    Elastic,
    Bounce,

    /// <summary>Holds the old value until the key is reached.</summary>
    Step,
}

public static class Easing
{
    /// <summary>The share of the way covered at <paramref name="t"/>, which runs from 0 to 1.</summary>
    public static float At(this Ease ease, float t) => t >= 1 ? 1 : ease switch
    {
        Ease.Linear => t,
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.InBack => t * t * (2.7f * t - 1.7f),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.Elastic => 1 - MathF.Cos(4.5f * MathF.PI * t) * MathF.Exp(-5 * t),
        Ease.Bounce => 1 - MathF.Abs(MathF.Cos(2.5f * MathF.PI * t * t)) * (1 - t * t) * MathF.Exp(-2 * t * t),
        Ease.Step => 0,
        _ => t * t * (3 - 2 * t),
    };
}
