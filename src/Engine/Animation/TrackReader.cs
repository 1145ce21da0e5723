/*
 * Turns each Animate element into tracks, one for every pairing of an animated attribute with a
 * path. channelFor finds or adds the channel for a path and property, and readTrack parses the
 * keys as that property's type. The caller passes the dictionary to fill, keyed by channel number.
 */
using System.Reflection;
using System.Xml.Linq;

namespace PellinoMagnar.Engine;

/// <summary>Reads the Animate elements of one controller, and numbers the channels that they use.</summary>
internal sealed class TrackReader(ResourceFile file)
{
    private static readonly Dictionary<string, Ease> s_eases =
        Enum.GetValues<Ease>().ToDictionary(ease => ease.ToString(), StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// A channel's number is its index here, and tracks already read hold such numbers, so entries
    /// may only be appended.
    /// </summary>
    public List<Channel> Channels { get; } = [];

    /// <param name="length">What keys without times are spread over.</param>
    public void Read(XElement animate, float length, Ease ease, Dictionary<int, Track> tracks)
    {
        // Splitting an empty text still gives one entry, so an element without a path is read
        // once, for the same path as ".".
        string[] paths = (animate.Attribute("path")?.Value ?? "").Split(',', StringSplitOptions.TrimEntries);
        float stagger = animate.Attribute("stagger") is { } delay ? TemplateValue.Parse<float>(delay, file) : 0;
        if (animate.Attribute("ease") is { } ownEase)
            ease = TemplateValue.Parse<Ease>(ownEase, file);

        // Any attribute not set aside by isTrack is taken for a property, so a misspelt name ends
        // as a fault in channelFor.
        foreach (XAttribute keys in animate.Attributes().Where(isTrack))
        {
            for (int i = 0; i < paths.Length; i++)
            {
                int channel = channelFor(paths[i] == "." ? "" : paths[i], keys);
                // Replaces a track that the state took over through "like". With a stagger of 0.1,
                // three paths start at 0, 0.1 and 0.2.
                tracks[channel] = readTrack(keys, Channels[channel], length, ease, stagger * i);
            }
        }
    }

    private static bool isTrack(XAttribute given) => given.Name.LocalName is not ("path" or "stagger" or "ease");

    private int channelFor(string path, XAttribute keys)
    {
        // A name without a dot belongs to the node, as "pos" for Position. Otherwise the part
        // before the first dot names a component.
        string[] names = keys.Name.LocalName.Split('.', 2);
        Type owner = (names.Length == 1 ? typeof(Node) : ComponentType.Named(names[0])?.Type)
            ?? throw new TemplateException(file, keys, $"There is no component {names[0]}.");
        PropertyInfo? info = owner.GetProperty(
            names is ["pos"] ? nameof(Node.Position) : names[^1],
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase);
        if (info is not { SetMethod.IsPublic: true })
            throw new TemplateException(file, keys, $"{owner.Name} has no '{names[^1]}' to animate.");

        var property = AnimatedProperty.Of(info);
        // States and layers that animate the same property at the same path must share a number,
        // or fades and layering would not meet.
        int index = Channels.FindIndex(known => (known.Path, known.Owner, known.Property) == (path, owner, property));
        if (index < 0)
            Channels.Add(new Channel(path, owner, property));
        return index < 0 ? Channels.Count - 1 : index;
    }

    private Track readTrack(XAttribute source, Channel channel, float length, Ease usualEase, float delay)
    {
        var written = new Written(file, source);
        string[] texts = source.Value.Split(';', StringSplitOptions.TrimEntries);
        var keys = new Keyframe[texts.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            string text = texts[i];
            // Keys without times are spread evenly by index: three over 1 second fall at 0, 0.5
            // and 1. Max keeps a single key from dividing by zero and puts it at 0.
            float time = length * i / Math.Max(1, keys.Length - 1);
            if (text.Split(':', 2, StringSplitOptions.TrimEntries) is [var when, var rest])
                (time, text) = ((float)TemplateValue.Parse(typeof(float), when, written)!, rest);
            // The key before already includes the delay, so it is added here too. Equal times are
            // allowed and make a jump, but Track.At relies on times never falling.
            if (i > 0 && time + delay < keys[i - 1].Time)
                throw written.Fault($"The keys of {source.Name} are out of order.");

            Ease ease = usualEase;
            // A last word that names an ease is cut off: "10 linear" is the value 10 with Linear.
            // A lone word stays a value.
            if (text.LastIndexOf(' ') is > 0 and var space && s_eases.TryGetValue(text[(space + 1)..], out Ease named))
                (ease, text) = (named, text[..space]);

            object? value = TemplateValue.Parse(channel.Property.Info.PropertyType, text, written);
            // A property without in-between values holds the old one until the key, whatever ease
            // is written.
            keys[i] = new Keyframe(time + delay, channel.Pack(value), channel.Property.IsContinuous ? ease : Ease.Step);
        }

        return new Track(keys);
    }
}
