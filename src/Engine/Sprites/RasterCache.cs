using SkiaSharp;

namespace PellinoMagnar.Engine;

/// <summary>
/// The images made from sprites, least recently drawn out first. Scales are rounded up to steps of half an octave, so a
/// springing popup or a dragged window edge needs a handful of images and not one for each frame.
/// </summary>
internal sealed partial class RasterCache(long budgetBytes)
{
    private const int MaxSide = 4096;
    private const int CoarsestStep = -8;
    private const int InUseMilliseconds = 1000;
    private const long MostBytesInUse = 256 << 20;

    // A picture may be enlarged by this much before a finer image is made: breathing and overshoot stay on one step.
    private const float Tolerance = 1.1f;

    // A stand-in has half the exact image's width and height, and costs less than half as long to make.
    private const int StandInSteps = 2;

    // Below this an image is made at once: a stand-in would save less than it costs to hand the work over.
    private const long SmallBytes = 64 * 64 * 4;

    private readonly Dictionary<Key, LinkedListNode<Entry>> m_entries = [];
    private readonly Dictionary<SKImage, LinkedListNode<Entry>> m_byImage = [];
    private readonly LinkedList<Entry> m_oldestFirst = [];
    private readonly HashSet<Key> m_wanted = [];
    private readonly Stack<Wanted> m_toMake = [];
    private readonly HashSet<Key> m_failed = [];
    private readonly HashSet<Key> m_standIns = [];
    private readonly SemaphoreSlim m_wishes = new(0);
    private Thread? m_maker;
    private long m_bytes;

    public static RasterCache Shared { get; } = new(12 << 20);

    /// <summary>Hold this from <see cref="Get"/> until the image has been drawn.</summary>
    public Lock Gate { get; } = new();

    /// <summary>The scale of the images that serve for <paramref name="scale"/>.</summary>
    public static float ScaleFor(float scale) => float.Exp2(stepFor(scale) / 2f);

    /// <param name="scale">Device pixels for each pixel of the sprite.</param>
    /// <param name="standInAllowed">
    /// A missing image may be made on another thread, while a coarser one stands in for a frame or two. Where none is
    /// at hand, the stand-in is made at once, and a picture never lacks a part.
    /// </param>
    /// <returns>
    /// Null when the image is not made yet and <paramref name="mayMake"/> is false, or its shapes are not read yet,
    /// <paramref name="mayRead"/> is false and the background reader has been asked for them; unless a stand-in is
    /// allowed and a coarser image is at hand.
    /// </returns>
    public SKImage? Get(
        SvgArt art, Vector2 scale, in Look look, bool standInAllowed = false, bool mayMake = true, bool mayRead = true)
    {
        Wanted wanted = wantedAt(art, scale, look);
        if (findServing(wanted, touch: true) is { } cached)
            return cached;

        // A picture that may not make it now still has a coarser one, as after the window was resized while loading.
        if (!mayMakeFor(wanted, mayMake, mayRead))
            return standInAllowed ? findCoarser(wanted) : null;

        evictToBudget();
        if (!standsIn(wanted, standInAllowed, out Key standIn))
            return add(wanted.Key, make(wanted.Key));

        makeLater(wanted);
        if (findCoarser(wanted) is { } coarse)
            return coarse;

        m_standIns.Add(standIn);
        return add(standIn, make(standIn));
    }

    private SKImage? findCoarser(in Wanted wanted)
    {
        for (int coarser = 1; coarser <= 2 * StandInSteps; coarser++)
        {
            if (find(coarserKey(wanted, coarser)) is { } coarse)
                return coarse;
        }

        return null;
    }

    /// <summary>
    /// Puts a texture made by <paramref name="atlas"/> in the place of an image from <see cref="Get"/>, which lets go of
    /// its pixels, and gives what to draw. A stand-in stays as it is: the thread that makes images lets go of it.
    /// </summary>
    public SKImage Upload(SKImage image, SpriteAtlas atlas)
    {
        if (!m_byImage.TryGetValue(image, out LinkedListNode<Entry>? node) || node.Value.IsUploaded
            || m_standIns.Contains(node.Value.Key))
            return image;

        // Tried once only: a card without room for it now would not have it in the next frame either.
        node.ValueRef.IsUploaded = true;
        if (atlas.Upload(image) is not { } texture)
            return image;

        m_byImage.Remove(image);
        m_byImage.Add(texture, node);
        node.ValueRef.Image = texture;
        image.Dispose();
        return texture;
    }

    /// <summary>Lets go of what has not been drawn for a while, as far as it exceeds the budget.</summary>
    public void Trim()
    {
        lock (Gate)
            evictToBudget();
    }

    private SKImage make(in Key key) => key.Look == default
        ? key.Art.Rasterise(ArtLayer.Plain, key.Area, key.Pixels)
        : bake(key, layer => find(layer) ?? add(layer, rasterise(layer)));

    private static SKImage rasterise(in Key layer) => layer.Art.Rasterise(layer.Layer, layer.Area, layer.Pixels);

    /// <param name="layerFor">Gives the image of one layer of the picture, or of its pattern.</param>
    private static SKImage bake(in Key key, Func<Key, SKImage> layerFor)
    {
        LookBaker.Layers? pattern = key is { Look.Pattern: { } sheet, Art.PatternOrigin: { } origin }
            ? layersOf(sheet, key.Area with { Min = key.Area.Min + origin }, key.Pixels, layerFor)
            : null;
        return LookBaker.Bake(layersOf(key.Art, key.Area, key.Pixels, layerFor), pattern, key.Look);
    }

    private static LookBaker.Layers layersOf(SvgArt art, Rect area, SKSizeI pixels, Func<Key, SKImage> layerFor)
    {
        SKImage none = get(ArtLayer.Fixed);
        return new LookBaker.Layers(none, get(ArtLayer.FirstThree), art.Uses(3) ? get(ArtLayer.Fourth) : none);

        SKImage get(ArtLayer layer) => layerFor(new Key(art, area, pixels, layer, default));
    }

    private void makeLater(in Wanted wanted)
    {
        if (!m_wanted.Add(wanted.Key))
            return;

        m_toMake.Push(wanted);
        m_wishes.Release();

        // A thread of its own, so that a pool kept busy by others cannot hold the pictures back, and one for the whole
        // run, so that the memory it takes from the system is taken once.
        if (m_maker is null)
        {
            m_maker = new Thread(makeWanted) { IsBackground = true, Name = "Sprite images" };
            m_maker.Start();
        }
    }

    /// <summary>Makes the wished images, newest wish first.</summary>
    private void makeWanted()
    {
        while (true)
        {
            m_wishes.Wait();
            Wanted wanted;
            lock (Gate)
            {
                wanted = m_toMake.Pop();

                // The popup that wanted it may have sprung past this size already, or the frame made it.
                if (findServing(wanted, touch: false) is not null)
                {
                    m_wanted.Remove(wanted.Key);
                    continue;
                }
            }

            SKImage? image = null;
            try
            {
                image = makeApart(wanted.Key);
            }
            catch (Exception)
            {
                // Made in the frame from now on, where the fault is reported with the rest of the frame's.
                lock (Gate)
                    m_failed.Add(wanted.Key);
            }

            lock (Gate)
            {
                m_wanted.Remove(wanted.Key);
                if (image is not null && !m_entries.ContainsKey(wanted.Key))
                {
                    add(wanted.Key, image);
                    dropStandIns(wanted);
                }
                else
                {
                    image?.Dispose();
                }
            }
        }
    }

    /// <summary>Nothing draws a stand-in once the exact image is there: its memory goes back at once.</summary>
    private void dropStandIns(in Wanted wanted)
    {
        for (int coarser = 1; coarser <= 2 * StandInSteps; coarser++)
        {
            Key standIn = coarserKey(wanted, coarser);
            if (m_standIns.Remove(standIn) && m_entries.Remove(standIn, out LinkedListNode<Entry>? entry))
            {
                m_oldestFirst.Remove(entry);
                m_byImage.Remove(entry.Value.Image);
                m_bytes -= standIn.Bytes;
                entry.Value.Image.Dispose();
            }
        }
    }

    /// <summary>
    /// Away from the frame, the cache is only touched under the gate. A layer is copied there, since the frame may let
    /// go of it while it is being used.
    /// </summary>
    private SKImage makeApart(in Key key)
    {
        if (key.Look == default)
            return rasterise(key);

        List<SKImage> layers = [];
        try
        {
            return bake(key, layer =>
            {
                SKImage? copy;
                lock (Gate)
                    copy = m_entries.TryGetValue(layer, out LinkedListNode<Entry>? entry) ? copyOf(entry.Value.Image) : null;
                layers.Add(copy ?? rasterise(layer));
                return layers[^1];
            });
        }
        finally
        {
            layers.ForEach(layer => layer.Dispose());
        }
    }

    private static SKImage copyOf(SKImage image)
    {
        using SKPixmap pixels = image.PeekPixels();
        return SKImage.FromPixelCopy(pixels);
    }

    /// <summary>The image at the scale wanted, or else the one a step finer, which serves as well.</summary>
    private SKImage? findServing(in Wanted wanted, bool touch)
    {
        Key finer = keyAt(wanted.Key.Art, wanted.StepX + 1, wanted.StepY + 1, wanted.Key.Look);
        if (touch)
            return find(wanted.Key) ?? find(finer);
        return m_entries.TryGetValue(wanted.Key, out LinkedListNode<Entry>? entry)
            || m_entries.TryGetValue(finer, out entry)
            ? entry.Value.Image
            : null;
    }

    private SKImage? find(in Key key)
    {
        if (!m_entries.TryGetValue(key, out LinkedListNode<Entry>? entry))
            return null;
        m_oldestFirst.Remove(entry);
        m_oldestFirst.AddLast(entry);
        entry.ValueRef.DrawnAt = Environment.TickCount64;
        return entry.Value.Image;
    }

    private SKImage add(in Key key, SKImage image)
    {
        LinkedListNode<Entry> entry = m_oldestFirst.AddLast(new Entry(key, image, Environment.TickCount64));
        m_entries.Add(key, entry);
        m_byImage.Add(image, entry);
        m_bytes += key.Bytes;
        return image;
    }

    private void evictToBudget()
    {
        while (m_bytes > budgetBytes && m_oldestFirst.First is { Value: var (key, image, drawnAt) })
        {
            // On a large display one screen can exceed the budget. Making it anew for each frame would be far worse.
            if (Environment.TickCount64 - drawnAt < InUseMilliseconds && m_bytes < MostBytesInUse)
                return;

            m_oldestFirst.RemoveFirst();
            m_entries.Remove(key);
            m_byImage.Remove(image);
            m_standIns.Remove(key);
            m_bytes -= key.Bytes;
            image.Dispose();
        }
    }

    private static Wanted wantedAt(SvgArt art, Vector2 scale, in Look look)
    {
        if (art.IsSoft)
            scale = Vector2.One;

        int stepX = stepFor(scale.X), stepY = stepFor(scale.Y);
        if (Math.Abs(stepX - stepY) == 1)
            stepX = stepY = Math.Max(stepX, stepY);
        return new Wanted(keyAt(art, stepX, stepY, look), stepX, stepY);
    }

    private static bool mayMakeFor(in Wanted wanted, bool mayMake, bool mayRead) =>
        mayMake && (mayRead || !isLeftToReader(wanted.Key.Art, wanted.Key.Look));

    /// <summary>Whether a coarser image will do while the exact one is made on the thread of its own.</summary>
    private bool standsIn(in Wanted wanted, bool standInAllowed, out Key standIn)
    {
        standIn = coarserKey(wanted, StandInSteps);
        return standInAllowed && wanted.Key.Bytes > SmallBytes && standIn.Pixels != wanted.Key.Pixels
            && !m_failed.Contains(wanted.Key);
    }

    private static Key coarserKey(in Wanted wanted, int steps) =>
        keyAt(wanted.Key.Art, wanted.StepX - steps, wanted.StepY - steps, wanted.Key.Look);

    // Both asked for, not one after the other: the reader takes them in the next turn.
    private static bool isLeftToReader(SvgArt art, in Look look) =>
        art.TryReadAhead(materialed: look != default) | (look.Pattern?.TryReadAhead(materialed: true) ?? false);

    private static int stepFor(float scale) =>
        (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(scale / Tolerance)), CoarsestStep, 2 * MathF.Log2(MaxSide));

    private static Key keyAt(SvgArt art, int stepX, int stepY, in Look look) =>
        new(art, art.Bounds, new SKSizeI(side(art.Bounds.Width, stepX), side(art.Bounds.Height, stepY)), ArtLayer.Plain, look);

    // Clamped like the steps, so that a stand-in is never coarser than the coarsest image.
    private static int side(float length, int step) =>
        (int)Math.Clamp(MathF.Ceiling(length * float.Exp2(Math.Max(step, CoarsestStep) / 2f)), 1, MaxSide);

    private record struct Entry(Key Key, SKImage Image, long DrawnAt)
    {
        public bool IsUploaded { get; set; }
    }

    private readonly record struct Wanted(Key Key, int StepX, int StepY);

    private readonly record struct Key(SvgArt Art, Rect Area, SKSizeI Pixels, ArtLayer Layer, Look Look)
    {
        public long Bytes => 4L * Pixels.Width * Pixels.Height;
    }
}
