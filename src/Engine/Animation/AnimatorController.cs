using System.Xml.Linq;

namespace PellinoMagnar.Engine;

/// <summary>
/// The layers, states and tracks that an <see cref="Animator"/> plays. docs/animation.md has the format.
/// </summary>
public sealed class AnimatorController : IResource<AnimatorController>, IXmlData<AnimatorController>
{
    internal AnimatorController(Channel[] channels, AnimatorLayer[] layers) => (Channels, Layers) = (channels, layers);

    public static string Extension => ".anim";

    internal Channel[] Channels { get; }

    internal AnimatorLayer[] Layers { get; }

    public static AnimatorController Load(ResourceFile file)
    {
        XElement root = XmlSource.Load(file).Root;
        var reader = new ControllerReader(file);
        reader.ExpectChildren(root, "State", "Layer");
        return reader.Read(root);
    }

    /// <summary>
    /// Reads the states and layers inside <paramref name="element"/>, which stands in <paramref name="file"/>.
    /// </summary>
    public static AnimatorController Read(XElement element, ResourceFile file) =>
        new ControllerReader(file).Read(element);
}

/// <param name="States">The first is where the layer starts.</param>
/// <param name="Channels">Those that any of its states animates.</param>
internal sealed record AnimatorLayer(AnimatorState[] States, Transition[] Transitions, int[] Channels)
{
    public AnimatorState? Find(string name)
    {
        foreach (AnimatorState state in States)
        {
            if (state.Name == name)
                return state;
        }

        return null;
    }
}

internal sealed class AnimatorState
{
    public required string Name { get; init; }
    public required float Length { get; init; }
    public bool Loops { get; init; }
    public bool StartsAnywhere { get; init; }
    public bool DestroysNode { get; init; }
    public float Fade { get; init; }
    public string? Next { get; init; }

    /// <summary>The float that sets the time, as a share of the length, in place of the clock.</summary>
    public string? TimeParameter { get; init; }

    /// <summary>The float that leads from <see cref="Tracks"/> at 0 to <see cref="BlendTracks"/> at 1.</summary>
    public string? BlendParameter { get; init; }

    /// <summary>The seconds that the state takes to follow either float over its whole range.</summary>
    public float Lag { get; init; }

    /// <summary>By channel.</summary>
    public required Dictionary<int, Track> Tracks { get; init; }

    public required Dictionary<int, Track> BlendTracks { get; init; }
}

/// <param name="From">The states that it may leave; empty for all.</param>
internal sealed record Transition(string[] From, AnimatorState To, string? Trigger, Condition[] Conditions);

/// <summary>Holds when the sign of the parameter's difference from the operand is, or is not, the one given.</summary>
internal readonly record struct Condition(string Parameter, float Operand, int Sign, bool Negated)
{
    public bool HoldsFor(float value) => Math.Sign(value.CompareTo(Operand)) == Sign != Negated;
}
