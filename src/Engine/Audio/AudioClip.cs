using NVorbis;

namespace PellinoMagnar.Engine;

/// <summary>
/// An Ogg Vorbis sound. Loading only reads its length: an effect is decoded when it is first heard and then kept,
/// music is decoded piece by piece while it plays.
/// </summary>
public sealed class AudioClip : IResource<AudioClip>
{
    private const float LongestKeptSeconds = 6;

    private readonly byte[] m_encoded;
    private readonly Lazy<float[]> m_decoded;

    private AudioClip(string name, byte[] encoded)
    {
        m_encoded = encoded;
        m_decoded = new Lazy<float[]>(decode);
        using VorbisReader reader = openDecoder();
        Name = name;
        Channels = reader.Channels;
        SampleRate = reader.SampleRate;
        Length = (float)reader.TotalTime.TotalSeconds;
    }

    public static string Extension => ".ogg";

    /// <summary>The file's name without folder and extension.</summary>
    public string Name { get; }

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length { get; }

    public int Channels { get; }
    public int SampleRate { get; }

    public static AudioClip Load(ResourceFile file) =>
        new(Path.GetFileName(file.Path), File.ReadAllBytes(file.FullPath));

    /// <summary>
    /// The interleaved samples from start to end, in blocks that are valid until the next is asked for.
    /// </summary>
    public IEnumerable<ReadOnlyMemory<float>> ReadBlocks() =>
        Length <= LongestKeptSeconds ? [m_decoded.Value] : decodeBlocks();

    private float[] decode()
    {
        List<float> samples = [];
        foreach (ReadOnlyMemory<float> block in decodeBlocks())
            samples.AddRange(block.Span);
        return [.. samples];
    }

    private IEnumerable<ReadOnlyMemory<float>> decodeBlocks()
    {
        using VorbisReader reader = openDecoder();
        float[] block = new float[2048 * Channels];
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and int count)
            yield return block.AsMemory(0, count);
    }

    private VorbisReader openDecoder() => new(new MemoryStream(m_encoded, writable: false), closeOnDispose: true);
}
