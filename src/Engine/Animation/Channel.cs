namespace PellinoMagnar.Engine;

/// <summary>One property of one node, as some state of a controller animates it.</summary>
/// <param name="Owner">The component's type, or <see cref="Node"/>.</param>
internal sealed record Channel(string Path, Type Owner, AnimatedProperty Property)
{
    /// <summary>The values of a property that is not continuous; its keys hold indices into this list.</summary>
    public List<object?> Choices { get; } = [];

    /// <summary>What a key holds for <paramref name="value"/>.</summary>
    public Vector4 Pack(object? value)
    {
        if (Property.IsContinuous)
            return AnimatedProperty.Pack(value);
        if (!Choices.Contains(value))
            Choices.Add(value);
        return new Vector4(Choices.IndexOf(value));
    }
}

/// <summary>A channel tied to the node that one animator drives.</summary>
internal struct BoundChannel
{
    private static readonly Vector4 s_restingChoice = new(-1);

    private readonly Channel m_channel;
    private readonly object? m_target;
    private readonly object? m_restingValue;
    private Vector4 m_written;

    public BoundChannel(Channel channel, Node root)
    {
        m_channel = channel;
        Node? node = root.Find(channel.Path);
        m_target = channel.Owner == typeof(Node)
            ? node
            : node?.Components.FirstOrDefault(channel.Owner.IsInstanceOfType);
        if (m_target is null)
        {
            root.Scene.Runtime.Log.Write(
                LogLevel.Error, $"The animator of '{root.Path}' finds no {channel.Owner.Name} at '{channel.Path}'.");
            return;
        }

        m_restingValue = channel.Property.Info.GetValue(m_target);
        m_written = Rest = channel.Property.IsContinuous ? AnimatedProperty.Pack(m_restingValue) : s_restingChoice;
    }

    /// <summary>What the property held before it was first animated.</summary>
    public Vector4 Rest { get; }

    /// <summary>
    /// Makes the next write happen even if it repeats the last, in case code has set the property since.
    /// </summary>
    public void Forget() => m_written = Vector4.NaN;

    public void Write(Vector4 value)
    {
        if (value == m_written || m_target is null)
            return;

        m_written = value;
        if (m_channel.Property.IsContinuous)
            m_channel.Property.Set(m_target, value);
        else
            m_channel.Property.Swap(m_target, value.X < 0 ? m_restingValue : m_channel.Choices[(int)value.X]);
    }
}
