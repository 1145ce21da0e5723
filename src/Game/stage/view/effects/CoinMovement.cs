namespace PellinoMagnar.Stage;

/// <summary>
/// One coin of a burst: it flies outward, then turns towards the end point and is gone once it has risen above it. It
/// moves by the fixed step, so that the flight is the same at any refresh rate.
/// </summary>
public sealed class CoinMovement : Component
{
    [Authored]
    private float m_step1DurationMin = 0.9f;

    [Authored]
    private float m_step1DurationMax = 1.1f;

    [Authored]
    private int m_step1PowerMin = 10;

    [Authored]
    private int m_step1PowerMax = 100;

    private Vector2 m_step1Dir = Vector2.UnitX;
    private Vector2 m_endPoint;

    public void BeginStep1(Vector2 dir, Vector2 endPoint)
    {
        (m_step1Dir, m_endPoint) = (dir, endPoint);
        StartRoutine(flyOutward().Concat(flyHome()));
    }

    private IEnumerable<Wait> flyOutward()
    {
        (int power, float share) = drawPace();
        for (float t = 0; t < 1; t += share)
        {
            move(m_step1Dir * power, t);
            yield return Wait.Step;
        }
    }

    private IEnumerable<Wait> flyHome()
    {
        Vector2 target = Vector2.Normalize(m_endPoint - Node.WorldPosition);
        Vector2 heading = m_step1Dir;
        (int power, float share) = drawPace();
        for (float t = 0; Node.WorldPosition.Y <= m_endPoint.Y; t += share)
        {
            heading = Vector2.Lerp(heading, target, Math.Min(t / 2, 1));
            move(heading * power, t);
            yield return Wait.Step;
        }

        Node.Destroy();
    }

    /// <returns>The top speed, and the share of the time to reach it that one step takes.</returns>
    private (int Power, float Share) drawPace()
    {
        int power = UtilCode.GetRandom(m_step1PowerMin, m_step1PowerMax);
        int milliseconds = UtilCode.GetRandom((int)(m_step1DurationMin * 1000), (int)(m_step1DurationMax * 1000));
        return (power, Clock.StepSeconds / TimeUnit.MS(milliseconds).AsSec());
    }

    private void move(Vector2 velocity, float t) =>
        Node.WorldPosition += velocity * (Clock.StepSeconds * UtilCode.Sine90(0, 1, t));
}
