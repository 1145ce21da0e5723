/*
 * Converts attribute text or a whole XML element into an object of a type known only at run time.
 * Text goes to the private parse, which tries the built-in kinds, then resources from the store,
 * then the type's own static Parse; arrays call it again for each item. Elements go to the type's
 * static Read instead. Failures to convert text are thrown as FormatException and the like, and
 * are turned in one place into a fault that names the spot in the file.
 */
using System.Globalization;
using System.Reflection;
using System.Xml.Linq;

namespace PellinoMagnar.Engine;

/// <summary>Turns what an XML resource says into a value of the type that is asked for.</summary>
public static class TemplateValue
{
    // Each kind of resource that a value may name, loaded through its own type, so that nothing is compiled for it
    // while the game runs.
    private static readonly Dictionary<Type, Func<ResourceStore, string, object>> s_resources = new()
    {
        [typeof(AnimatorController)] = load<AnimatorController>,
        [typeof(AudioClip)] = load<AudioClip>,
        [typeof(Font)] = load<Font>,
        [typeof(Material)] = load<Material>,
        [typeof(Sprite)] = load<Sprite>,
        [typeof(Template)] = load<Template>,
        [typeof(XmlSource)] = load<XmlSource>,
    };

    internal static IReadOnlyCollection<Type> ResourceTypes => s_resources.Keys;

    /// <exception cref="TemplateException">
    /// The text is no such value, or names a resource that does not exist.
    /// </exception>
    public static T Parse<T>(XAttribute attribute, ResourceFile file) =>
        (T)Parse(typeof(T), new Written(file, attribute))!;

    /// <summary>
    /// An array counts if its items do. Each value type passes here, but one without a case in
    /// parse or a public static Parse of a string is refused when a value is read.
    /// </summary>
    internal static bool CanBeWritten(Type type) => type.IsArray
        ? CanBeWritten(type.GetElementType()!)
        : type.IsValueType || type == typeof(string) || IsReference(type)
            || s_resources.ContainsKey(type) || IsXmlData(type);

    /// <summary>Whether the value is another node or component of the same template, given by its path.</summary>
    internal static bool IsReference(Type type) => type == typeof(Node) || type.IsAssignableTo(typeof(Component));

    /// <summary>
    /// TemplateReader asks this to tell a child element that is a property's value from one that is
    /// a node or component.
    /// </summary>
    internal static bool IsXmlData(Type type) => implements(type, typeof(IXmlData<>));

    internal static object? Parse(Type type, Written written) => written.Place is XElement element
        ? readData(type, element, written.File)
        : Parse(type, written.Text, written);

    /// <param name="text">The whole of what was written, or one value out of it.</param>
    internal static object? Parse(Type type, string text, Written written)
    {
        try
        {
            return parse(type, text, written.File.Store);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            // The three types cover malformed text, a number out of range such as 300 for a byte,
            // and an unknown enum name. A missing resource arrives here as well, because load
            // throws FormatException for it.
            throw written.Fault($"{written.Place} is wrong. {exception.Message}");
        }
    }

    /// <summary>
    /// The invariant culture makes "0.5" read the same on a machine that writes decimals with a
    /// comma. Empty text gives an empty array, which the vector cases of parse refuse.
    /// </summary>
    internal static float[] Numbers(string text) => Array.ConvertAll(
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries),
        number => float.Parse(number, CultureInfo.InvariantCulture));

    private static object? parse(Type type, string text, ResourceStore store)
    {
        // A nullable type is read as the type inside it, so empty text for an int? is an error and
        // not null.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Turns a typed backslash and n into a line break, since XML changes a real one in an
        // attribute to a space.
        if (type == typeof(string))
            return text.Replace("\\n", "\n", StringComparison.Ordinal);
        // Hyphens and case do not count: "upper-left" matches UpperLeft.
        if (type.IsEnum)
            return Enum.Parse(type, text.Replace("-", "", StringComparison.Ordinal), ignoreCase: true);
        if (type.IsPrimitive)
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        if (type.IsArray)
            return parseArray(type, text, store);
        if (type == typeof(Color))
            return Color.TryParseHtml(text, out Color color) ? color : throw new FormatException("Expected #RRGGBB.");
        if (type == typeof(Vector2))
            return Numbers(text) switch
            {
                [var both] => new Vector2(both),
                [var x, var y] => new Vector2(x, y),
                _ => throw new FormatException("Expected one number or two."),
            };
        // Two numbers are repeated: "10 20" gives 10 for left and right and 20 for top and bottom.
        if (type == typeof(Vector4))
            return Numbers(text) switch
            {
                [var all] => new Vector4(all),
                [var x, var y] => new Vector4(x, y, x, y),
                [var left, var top, var right, var bottom] => new Vector4(left, top, right, bottom),
                _ => throw new FormatException("Expected one number, two or four."),
            };
        // Empty text means no resource and gives null; a path that leads nowhere throws.
        if (s_resources.TryGetValue(type, out Func<ResourceStore, string, object>? load))
            return text == "" ? null : load(store, text);

        MethodInfo parser = type.GetMethod("Parse", BindingFlags.Static | BindingFlags.Public, [typeof(string)])
            ?? throw new FormatException($"A {type.Name} cannot be written as an attribute.");
        // Without DoNotWrapExceptions, a FormatException from the type's Parse would come inside a
        // TargetInvocationException and slip past the catch that adds the place in the file.
        return parser.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null);
    }

    private static Array parseArray(Type arrayType, string text, ResourceStore store)
    {
        Type itemType = arrayType.GetElementType()!;
        // Empty items are dropped: "a, b,,c" gives three, and empty text an empty array, not null.
        // An item cannot contain a comma, even in an array of strings.
        string[] items = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var array = Array.CreateInstanceFromArrayType(arrayType, items.Length);
        for (int i = 0; i < items.Length; i++)
            array.SetValue(parse(itemType, items[i], store), i);
        return array;
    }

    private static bool implements(Type type, Type generic) => type.GetInterfaces()
        .Any(candidate => candidate.IsGenericType && candidate.GetGenericTypeDefinition() == generic);

    private static T load<T>(ResourceStore store, string path) where T : class, IResource<T> =>
        store.Load<T>(path) ?? throw new FormatException($"There is no {path}{T.Extension}.");

    // The type's own Read, found by name rather than through a generic method made for it while the game runs.
    private static object? readData(Type type, XElement element, ResourceFile file)
    {
        // Looks for a public method with exactly these parameters, so an explicit interface
        // implementation is not found. That is a mistake in the type, not in the template, hence
        // the different exception.
        MethodInfo read = type.GetMethod(
                nameof(IXmlData<>.Read), BindingFlags.Static | BindingFlags.Public, [typeof(XElement), typeof(ResourceFile)])
            ?? throw new InvalidOperationException($"{type.Name} has no public static Read of an element and a file.");
        return read.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [element, file], null);
    }
}
