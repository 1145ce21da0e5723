namespace PellinoMagnar.Engine;

/// <param name="Ease">How the value comes here from the key before.</param>
internal readonly record struct Keyframe(float Time, Vector4 Value, Ease Ease);

/// <summary>The course of one property. Before the first key and after the last it stands still.</summary>
internal sealed class Track(Keyframe[] keys)
{
    public float End => keys[^1].Time;

    public Vector4 At(float time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        Keyframe from = keys[next - 1], to = keys[next];
        return from.Value + (to.Value - from.Value) * to.Ease.At((time - from.Time) / (to.Time - from.Time));
    }
}
