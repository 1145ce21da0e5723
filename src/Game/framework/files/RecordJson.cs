using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace PellinoMagnar.Framework;

/// <summary>
/// The JSON form of saved records: public fields and properties with a public setter, and whatever else is marked
/// <c>[JsonInclude]</c>, under their own names. A missing text or list is written, and read, as an empty one.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { describeRecord } },
    };

    private static readonly JsonSerializerOptions s_oneLine = new(s_options) { WriteIndented = false };

    public static string Write<T>(T record)
        where T : struct => JsonSerializer.Serialize(record, s_options);

    public static string WriteOnOneLine<T>(T record)
        where T : struct => JsonSerializer.Serialize(record, s_oneLine);

    public static T Read<T>(string json)
        where T : struct => JsonSerializer.Deserialize<T>(json, s_options);

    /// <summary>The record with every number zero and every text and list empty.</summary>
    public static T Zero<T>()
        where T : struct => Read<T>("{}");

    /// <summary>True for what reading raises on text that is not JSON of the record, or not its packed form.</summary>
    public static bool IsFormatError(Exception error) =>
        error is JsonException or FormatException or InvalidDataException;

    private static void describeRecord(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;

        foreach (JsonPropertyInfo? member in type.Properties.ToArray())
        {
            if (member is { AttributeProvider: PropertyInfo, Set: null })
            {
                type.Properties.Remove(member);
            }
            else if (member is { PropertyType.IsValueType: false, Get: { } get })
            {
                member.Get = record => get(record) ?? createEmpty(member.PropertyType);
            }

            if (member.AttributeProvider?.IsDefined(typeof(OmitWhenEmptyAttribute), inherit: false) == true)
                member.ShouldSerialize = (_, value) => value is ICollection { Count: > 0 };
        }

        type.OnDeserialized = record => fillAbsentMembers(type, record);
    }

    // The getters answer an empty value for a missing one, so setting what they answer fills every gap.
    private static void fillAbsentMembers(JsonTypeInfo type, object record)
    {
        foreach (JsonPropertyInfo member in type.Properties)
        {
            if (member is not { Get: { } get, Set: { } set } || get(record) is not { } value)
                continue;

            if (s_options.GetTypeInfo(member.PropertyType) is { Kind: JsonTypeInfoKind.Object } nested)
                fillAbsentMembers(nested, value);

            set(record, value);
        }
    }

    private static object? createEmpty(Type type) => s_options.GetTypeInfo(type) switch
    {
        { Kind: JsonTypeInfoKind.Enumerable } list => JsonSerializer.Deserialize("[]", list),
        _ when type == typeof(string) => "",
        _ => null,
    };
}

/// <summary>Marks a list of a saved record that has no key in the JSON until it holds something.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OmitWhenEmptyAttribute : Attribute;
