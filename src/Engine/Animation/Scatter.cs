namespace PellinoMagnar.Engine;

/// <summary>
/// The runtime's chance for what is only seen. It is kept apart from <see cref="Runtime.Random"/> so that the frame
/// rate and what happens to be on screen never change the draws of a seeded game.
/// </summary>
internal sealed class Scatter
{
    private readonly Random m_random = new(1);

    public float Between(float low, float high) => float.Lerp(low, high, m_random.NextSingle());

    /// <param name="range">The two ends as x and y.</param>
    public float Within(Vector2 range) => Between(range.X, range.Y);

    public int Below(int count) => m_random.Next(count);
}
