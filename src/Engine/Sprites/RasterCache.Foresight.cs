using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace PellinoMagnar.Engine;

/// <summary>
/// A frame that shows something new learns first which images its drawing would make at once, one after the other,
/// and has them made side by side.
/// </summary>
internal sealed partial class RasterCache
{
    // A handful: the game's own thread takes part, and the machine has other work.
    private static readonly ParallelOptions s_sideBySide =
        new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 4) };

    // In the order of the drawing, and each with whether it is a stand-in.
    private readonly List<Key> m_foreseen = [];
    private readonly Dictionary<Key, bool> m_isStandIn = [];

    /// <summary>
    /// Notes the image that <see cref="Get"/> would make at once with the same arguments, if any, taking what has
    /// been noted already for made. It decides as <see cref="Get"/> does, but leaves the thread of its own alone.
    /// </summary>
    public void Foresee(SvgArt art, Vector2 scale, in Look look, bool standInAllowed, bool mayMake, bool mayRead)
    {
        Wanted wanted = wantedAt(art, scale, look);
        Key finer = keyAt(art, wanted.StepX + 1, wanted.StepY + 1, look);
        if (isAt(wanted.Key) || isAt(finer) || !mayMakeFor(wanted, mayMake, mayRead))
            return;

        evictToBudget();
        if (!standsIn(wanted, standInAllowed, out Key standIn))
        {
            foresee(wanted.Key, isStandIn: false);
            return;
        }

        for (int coarser = 1; coarser <= 2 * StandInSteps; coarser++)
        {
            if (isAt(coarserKey(wanted, coarser)))
                return;
        }

        foresee(standIn, isStandIn: true);
    }

    /// <summary>
    /// Makes what <see cref="Foresee"/> has noted on several threads, and forgets the notes. None is begun after the
    /// <see cref="Stopwatch"/> time <paramref name="until"/>. What fails is left out: <see cref="Get"/> makes it
    /// again, and its fault is reported with the frame's.
    /// </summary>
    public void MakeForeseen(long until)
    {
        if (m_foreseen.Count == 0)
            return;

        // Held throughout, so that the thread of its own neither adds nor drops anything meanwhile. The makers
        // themselves leave the cache alone.
        lock (Gate)
        {
            try
            {
                // Looks share the layers of their art: each layer is rasterised once, before the looks are baked.
                List<Key> plain = [.. m_foreseen.Where(key => key.Look == default)];
                List<Key> looks = [.. m_foreseen.Where(key => key.Look != default)];
                plain.AddRange(looks.SelectMany(layerKeysOf).Distinct().Where(layer => !m_entries.ContainsKey(layer)));
                plain.Sort(largestFirst);
                addAll(plain, sideBySide(plain, until, layer => rasterise(layer)));

                // Looked up here, since the makers leave the cache alone. A look that lacks a layer is left out.
                Dictionary<Key, SKImage> layers = [];
                foreach (Key layer in looks.SelectMany(layerKeysOf).Distinct())
                {
                    if (find(layer) is { } image)
                        layers.Add(layer, image);
                }

                looks.RemoveAll(look => !layerKeysOf(look).All(layers.ContainsKey));
                looks.Sort(largestFirst);
                addAll(looks, sideBySide(looks, until, look => bake(look, layer => layers[layer])));
            }
            finally
            {
                m_foreseen.Clear();
                m_isStandIn.Clear();
            }
        }
    }

    // So that the longest making does not begin when the others are done.
    private static int largestFirst(Key a, Key b) => b.Bytes.CompareTo(a.Bytes);

    private bool isAt(in Key key) => m_isStandIn.ContainsKey(key) || find(key) is not null;

    private void foresee(in Key key, bool isStandIn)
    {
        m_foreseen.Add(key);
        m_isStandIn.Add(key, isStandIn);
    }

    private void addAll(List<Key> keys, SKImage?[] images)
    {
        for (int i = 0; i < keys.Count; i++)
        {
            if (images[i] is not { } image)
                continue;
            if (m_entries.ContainsKey(keys[i]))
            {
                image.Dispose();
                continue;
            }

            add(keys[i], image);
            if (m_isStandIn.GetValueOrDefault(keys[i]))
                m_standIns.Add(keys[i]);
        }
    }

    /// <summary>Makes the images of <paramref name="keys"/>, in the same order.</summary>
    private static SKImage?[] sideBySide(List<Key> keys, long until, Func<Key, SKImage> make)
    {
        var made = new SKImage?[keys.Count];

        // Each maker takes the next key when it is done: ranges would leave the largest to one of them.
        var next = Partitioner.Create(Enumerable.Range(0, keys.Count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(next, s_sideBySide, i =>
        {
            if (Stopwatch.GetTimestamp() >= until)
                return;
            try
            {
                made[i] = make(keys[i]);
            }
            catch (Exception)
            {
                // Left to the frame.
            }
        });
        return made;
    }

    /// <summary>The layers that <see cref="bake"/> asks for.</summary>
    private static IEnumerable<Key> layerKeysOf(Key key)
    {
        List<(SvgArt Art, Rect Area)> sources = [(key.Art, key.Area)];
        if (key is { Look.Pattern: { } sheet, Art.PatternOrigin: { } origin })
            sources.Add((sheet, key.Area with { Min = key.Area.Min + origin }));

        foreach ((SvgArt art, Rect area) in sources)
        {
            yield return new Key(art, area, key.Pixels, ArtLayer.Fixed, default);
            yield return new Key(art, area, key.Pixels, ArtLayer.FirstThree, default);
            if (art.Uses(3))
                yield return new Key(art, area, key.Pixels, ArtLayer.Fourth, default);
        }
    }
}
