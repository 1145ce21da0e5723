/*
 * Turns a controller's XML into an AnimatorController and reports what it refuses as a
 * TemplateException at the offending place. Read goes layer by layer. Within a layer, one pass
 * builds the states and a second builds the transitions, when all names are known. The tracks of
 * all layers go through one TrackReader, whose channel list grows meanwhile and is copied last,
 * since the states refer to channels by their index in it.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace PellinoMagnar.Engine;

/// <summary>Reads a controller's layers, states and transitions.</summary>
internal sealed partial class ControllerReader(ResourceFile file)
{
    /// <summary>
    /// What readState and readTransitions look up must be listed here too, or expectStateAttributes
    /// refuses it.
    /// </summary>
    private static readonly string[] s_stateAttributes =
    [
        "on", "when", "from", "fade",
        "name", "length", "loop", "desync", "next", "destroy", "like", "time", "blend", "lag", "ease",
    ];

    private readonly TrackReader m_tracks = new(file);

    public AnimatorController Read(XElement root)
    {
        // States directly under the root form a layer of their own, which comes before the Layer
        // elements.
        IEnumerable<XElement> layers = root.Elements("Layer");
        if (root.Element("State") is not null)
            layers = layers.Prepend(root);
        // The array makes readLayer run here. A lazy query would leave m_tracks.Channels still
        // empty when the next line copies it.
        AnimatorLayer[] read = [.. layers.Select(readLayer)];
        return new AnimatorController([.. m_tracks.Channels], read);
    }

    /// <summary>Refuses any child of <paramref name="element"/> that has none of these names.</summary>
    public void ExpectChildren(XElement element, params string[] names)
    {
        if (element.Elements().FirstOrDefault(child => !names.Contains(child.Name.LocalName)) is { } stray)
            throw fault(stray, $"<{element.Name}> holds only {string.Join(", ", names)}.");
    }

    private AnimatorLayer readLayer(XElement layer)
    {
        // The root may hold Layer elements beside its states, so it is exempt from this check.
        if (layer.Name == "Layer")
            ExpectChildren(layer, "State");

        // Keeps the order of the file, because LayerPlayer starts in the first state.
        OrderedDictionary<string, AnimatorState> states = [];
        foreach (XElement element in layer.Elements("State"))
        {
            // The dictionary holds only the states above this one, so "like" can name neither the
            // state itself nor a later one, and no circle can arise.
            AnimatorState state = readState(element, states);
            if (!states.TryAdd(state.Name, state))
                throw fault(element, $"There is a state '{state.Name}' already.");
        }

        if (states.Count == 0)
            throw fault(layer, "A layer needs a state.");

        List<Transition> transitions = [];
        foreach (XElement element in layer.Elements("State"))
        {
            // Called only for its exception. "next" and "from" may name later states, which is why
            // this waits for the second pass.
            if (element.Attribute("next") is { } next)
                stateNamed(next.Value, next, states);
            transitions.AddRange(readTransitions(element, states));
        }

        // The union over all states, so that LayerPlayer also visits channels that its current
        // state leaves alone.
        IEnumerable<int> channels = states.Values.SelectMany(state => state.Tracks.Keys.Concat(state.BlendTracks.Keys));
        return new AnimatorLayer([.. states.Values], [.. transitions], [.. channels.Distinct()]);
    }

    private AnimatorState readState(XElement element, IDictionary<string, AnimatorState> earlier)
    {
        expectStateAttributes(element);
        ExpectChildren(element, "Animate", "Blend");

        AnimatorState? like = element.Attribute("like") is { } model ? stateNamed(model.Value, model, earlier) : null;
        // Without a length here or in the model, keys are spread over 1 second and the state lasts
        // until the last key in tracks: two paths with a stagger of 0.2 give 1.2. Blend tracks do
        // not count, and no tracks give 0.
        float? length = optional<float?>(element, "length") ?? like?.Length;
        string? time = optional<string>(element, "time");
        Ease ease = optional<Ease?>(element, "ease") ?? (time is null ? Ease.InOut : Ease.Linear);

        // Copies, so that replacing a channel's track leaves the earlier state as it was.
        // Inherited keys keep their times even if this state sets another length.
        Dictionary<int, Track> tracks = new(like?.Tracks ?? []), blendTracks = new(like?.BlendTracks ?? []);
        foreach (XElement animate in element.Elements("Animate"))
            m_tracks.Read(animate, length ?? 1, ease, tracks);
        foreach (XElement animate in element.Elements("Blend").Elements("Animate"))
            m_tracks.Read(animate, length ?? 1, ease, blendTracks);

        return new AnimatorState
        {
            Name = optional<string>(element, "name") ?? throw fault(element, "A state needs a name."),
            Length = length ?? tracks.Values.Select(track => track.End).DefaultIfEmpty().Max(),
            Loops = optional<bool>(element, "loop"),
            StartsAnywhere = optional<bool>(element, "desync"),
            DestroysNode = optional<bool>(element, "destroy"),
            Fade = optional<float>(element, "fade"),
            Next = optional<string>(element, "next"),
            TimeParameter = time,
            BlendParameter = optional<string>(element, "blend"),
            Lag = optional<float>(element, "lag"),
            Tracks = tracks,
            BlendTracks = blendTracks,
        };
    }

    /// <summary>
    /// Builds the transitions that lead to this state, one for each trigger. LayerPlayer takes the
    /// first that is open, so states higher up in the file win.
    /// </summary>
    private IEnumerable<Transition> readTransitions(XElement element, IDictionary<string, AnimatorState> states)
    {
        AnimatorState to = stateNamed(element.Attribute("name")!.Value, element, states);
        string[] from = optional<string[]>(element, "from") ?? [];
        Array.ForEach(from, name => stateNamed(name, element, states));
        Condition[] conditions = element.Attribute("when") is { } when ? readConditions(when) : [];

        // With conditions but no trigger, one transition with a null trigger results, which
        // FollowConditions looks for. With neither, there is none.
        string?[] triggers = optional<string?[]>(element, "on") ?? (conditions.Length > 0 ? [null] : []);
        return triggers.Select(trigger => new Transition(from, to, trigger, conditions));
    }

    /// <summary>
    /// A test becomes a sign (0 equal, 1 greater, -1 less) and a negation, so "n&gt;=2" is "not
    /// less than 2". A bare flag is "not equal to 0", and a leading "!" flips the negation: "!flag"
    /// is "equal to 0".
    /// </summary>
    private Condition[] readConditions(XAttribute when) =>
        Array.ConvertAll(when.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries), text =>
        {
            if (condition().Match(text) is not { Success: true, Groups: var parts })
                throw fault(when, $"'{text}' is no condition. Write flag, !flag, n=2 or n>2, without spaces.");

            (int sign, bool negated) = parts["test"].Value switch
            {
                "=" => (0, false),
                ">" => (1, false),
                "<" => (-1, false),
                ">=" => (-1, true),
                "<=" => (1, true),
                _ => (0, true),
            };
            float operand = TemplateValue.Numbers(parts["operand"].Value).FirstOrDefault();
            return new Condition(parts["name"].Value, operand, sign, negated != parts["not"].Success);
        });

    private void expectStateAttributes(XElement state)
    {
        if (state.Attributes().FirstOrDefault(given => !s_stateAttributes.Contains(given.Name.LocalName)) is { } stray)
            throw fault(stray, $"<State> has no '{stray.Name}'. It has: {string.Join(", ", s_stateAttributes)}.");
    }

    private AnimatorState stateNamed(string name, XObject place, IDictionary<string, AnimatorState> states) =>
        states.TryGetValue(name, out AnimatorState? state) ? state : throw fault(place, $"There is no state '{name}'.");

    /// <summary>
    /// A missing attribute gives default, which is 0 or false for a plain value type. Ask for
    /// float? or Ease? where absence must be told from zero.
    /// </summary>
    private T? optional<T>(XElement element, string name) =>
        element.Attribute(name) is { } attribute ? TemplateValue.Parse<T>(attribute, file) : default;

    private TemplateException fault(XObject place, string message) => new(file, place, message);

    [GeneratedRegex(@"^(?<not>!)?(?<name>\w+)((?<test>[<>!]=|[=<>])(?<operand>-?\d+(\.\d+)?))?$")]
    private static partial Regex condition();
}
