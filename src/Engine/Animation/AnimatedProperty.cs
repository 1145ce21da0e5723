using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace PellinoMagnar.Engine;

/// <summary>
/// A property of a node or component that tracks can drive. Numbers, vectors and colours travel as a
/// <see cref="Vector4"/> and are set without boxing; values of any other type are swapped whole.
/// </summary>
internal abstract class AnimatedProperty(PropertyInfo info)
{
    private static readonly ConcurrentDictionary<PropertyInfo, AnimatedProperty> s_known = new();

    // Each continuous kind: how it is unpacked, and how a setter of it is made.
    private static readonly Dictionary<Type, (Delegate Unpack, Func<PropertyInfo, AnimatedProperty> Typed)> s_kinds =
        new()
        {
            [typeof(float)] = ((Vector4 packed) => packed.X, typed<float>),
            [typeof(Vector2)] = ((Vector4 packed) => new Vector2(packed.X, packed.Y), typed<Vector2>),
            [typeof(Color)] = ((Vector4 packed) => new Color(packed.X, packed.Y, packed.Z, packed.W), typed<Color>),
        };

    public PropertyInfo Info => info;

    /// <summary>Whether there are values between two keys.</summary>
    public bool IsContinuous { get; } = s_kinds.ContainsKey(info.PropertyType);

    /// <summary>
    /// A continuous value is set through a delegate typed by its owner, made once per property. Values that are only
    /// swapped whole are set by reflection: a key changes them now and then, not in every frame.
    /// </summary>
    public static AnimatedProperty Of(PropertyInfo info) => s_known.GetOrAdd(info, _ =>
        s_kinds.TryGetValue(info.PropertyType, out var kind) ? kind.Typed(info) : new Swapped(info));

    public static Vector4 Pack(object? value) => value switch
    {
        float number => new Vector4(number),
        Vector2 vector => new Vector4(vector, 0, 0),
        Color color => new Vector4(color.R, color.G, color.B, color.A),
        _ => throw new ArgumentException($"{value} is not continuous.", nameof(value)),
    };

    public abstract void Set(object target, Vector4 packed);

    public abstract void Swap(object target, object? value);

    // The node's own properties are typed here, which also has the compiler keep the code that every other owner's
    // setters share: compiled to native code, the game makes no code for an owner while it runs.
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Owners are classes, whose code is shared.")]
    private static AnimatedProperty typed<TValue>(PropertyInfo info) => info.DeclaringType == typeof(Node)
        ? new Typed<Node, TValue>(info)
        : (AnimatedProperty)Activator.CreateInstance(
            typeof(Typed<,>).MakeGenericType(info.DeclaringType!, typeof(TValue)), info)!;

    private sealed class Typed<TOwner, TValue>(PropertyInfo property) : AnimatedProperty(property)
    {
        private readonly Action<TOwner, TValue> m_set = property.SetMethod!.CreateDelegate<Action<TOwner, TValue>>();

        private readonly Func<Vector4, TValue> m_unpack = (Func<Vector4, TValue>)s_kinds[typeof(TValue)].Unpack;

        public override void Set(object target, Vector4 packed) => m_set((TOwner)target, m_unpack(packed));

        public override void Swap(object target, object? value) => m_set((TOwner)target, (TValue)value!);
    }

    private sealed class Swapped(PropertyInfo property) : AnimatedProperty(property)
    {
        public override void Set(object target, Vector4 packed) =>
            throw new InvalidOperationException($"{Info.Name} is not continuous.");

        public override void Swap(object target, object? value) =>
            Info.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
