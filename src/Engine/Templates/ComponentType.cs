/*
 * Describes component classes by reflection and keeps each description, so that filling or cloning
 * a component only goes through ready accessors. Named looks a class up by its bare name among the
 * exported types of the loaded game assemblies and hands it to Of, which holds the cache. The
 * table of names is never altered, only replaced as a whole, so a reader on another thread sees
 * the old one or the new one.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PellinoMagnar.Engine;

/// <summary>A value of a component that a template can set and a clone takes over.</summary>
internal sealed record AuthoredMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);

/// <summary>What templates know of one class of component.</summary>
internal sealed class ComponentType
{
    private static readonly ConcurrentDictionary<Type, ComponentType> s_described = new();
    private static volatile ILookup<string, Type> s_byName = scan();

    private ComponentType(Type type)
    {
        Type = type;
        BodyData = type.GetCustomAttribute<BodyDataAttribute>();
        // The first member of a name wins, whatever its case: properties come before fields, and a
        // derived class's fields before its base's.
        foreach (AuthoredMember member in propertiesOf(type).Concat(fieldsOf(type)))
            Members.TryAdd(member.Name, member);
    }

    public Type Type { get; }
    public BodyDataAttribute? BodyData { get; }
    public OrderedDictionary<string, AuthoredMember> Members { get; } = new(StringComparer.OrdinalIgnoreCase);

    public static ComponentType Of(Type type) => s_described.GetOrAdd(type, static type => new ComponentType(type));

    public static ComponentType? Named(string name)
    {
        // An assembly may have been loaded since the last scan.
        if (!s_byName.Contains(name))
            s_byName = scan();
        // Classes that share a name across namespaces are not told apart: the first one found is
        // used.
        return s_byName[name].FirstOrDefault() is { } type ? Of(type) : null;
    }

    /// <summary>
    /// The class needs a constructor without parameters, which may be private.
    /// </summary>
    public Component New() => (Component)Activator.CreateInstance(Type, nonPublic: true)!;

    private static ILookup<string, Type> scan() => GameAssemblies.Loaded()
        .SelectMany(assembly => assembly.GetExportedTypes())
        .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
        .ToLookup(type => type.Name);

    private static IEnumerable<AuthoredMember> propertiesOf(Type type) => type
        .GetProperties(BindingFlags.Instance | BindingFlags.Public)
        .Where(property => property is { CanRead: true, SetMethod.IsPublic: true }
            && property.GetIndexParameters().Length == 0
            && !property.IsDefined(typeof(NotAuthoredAttribute))
            && TemplateValue.CanBeWritten(property.PropertyType))
        .Select(property =>
            new AuthoredMember(property.Name, property.PropertyType, property.GetValue, property.SetValue));

    /// <summary>
    /// Reflection on a derived class leaves out the private fields of its bases, so each level is
    /// asked for its own fields and the recursion climbs. A name starts after the first underscore;
    /// without one, IndexOf gives -1 and the whole name stays.
    /// </summary>
    private static IEnumerable<AuthoredMember> fieldsOf(Type? type) => type is null ? [] : type
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        .Where(field => field.IsDefined(typeof(AuthoredAttribute)))
        .Select(field => new AuthoredMember(
            field.Name[(field.Name.IndexOf('_') + 1)..], field.FieldType, field.GetValue, field.SetValue))
        .Concat(fieldsOf(type.BaseType));
}
