using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;

namespace PellinoMagnar.Framework;

/// <summary>
/// The JSON form of saved records: public fields and properties with a public setter, and whatever internal member is
/// marked <c>[JsonInclude]</c>, under their own names. A missing text or list is written, and read, as an empty one.
/// Only the records listed in <see cref="RecordJsonContext"/> can be read or written.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions s_options = CreateOptions(RecordJsonContext.Default);

    private static readonly JsonSerializerOptions s_oneLine = new(s_options) { WriteIndented = false };

    public static string Write<T>(T record)
        where T : struct => JsonSerializer.Serialize(record, describe<T>(s_options));

    public static string WriteOnOneLine<T>(T record)
        where T : struct => JsonSerializer.Serialize(record, describe<T>(s_oneLine));

    public static T Read<T>(string json)
        where T : struct => JsonSerializer.Deserialize(json, describe<T>(s_options));

    /// <summary>The record with every number zero and every text and list empty.</summary>
    public static T Zero<T>()
        where T : struct => Read<T>("{}");

    /// <summary>True for what reading raises on text that is not JSON of the record, or not its packed form.</summary>
    public static bool IsFormatError(Exception error) =>
        error is JsonException or FormatException or InvalidDataException;

    /// <summary>The saved form over the members that <paramref name="members"/> finds in each record.</summary>
    internal static JsonSerializerOptions CreateOptions(IJsonTypeInfoResolver members)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = true,
            NewLine = "\n",
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.TypeInfoResolver = members.WithAddedModifier(type => describeRecord(type, options));
        return options;
    }

    // Raises NotSupportedException for a record that is not listed.
    private static JsonTypeInfo<T> describe<T>(JsonSerializerOptions options) =>
        (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));

    private static void describeRecord(JsonTypeInfo type, JsonSerializerOptions options)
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
                member.Get = record => get(record) ?? createEmpty(options, member.PropertyType);
            }

            if (member.AttributeProvider?.IsDefined(typeof(OmitWhenEmptyAttribute), inherit: false) == true)
                member.ShouldSerialize = (_, value) => value is ICollection { Count: > 0 };
        }

        type.OnDeserialized = record => fillAbsentMembers(options, type, record);
    }

    // The getters answer an empty value for a missing one, so setting what they answer fills every gap.
    private static void fillAbsentMembers(JsonSerializerOptions options, JsonTypeInfo type, object record)
    {
        foreach (JsonPropertyInfo member in type.Properties)
        {
            if (member is not { Get: { } get, Set: { } set } || get(record) is not { } value)
                continue;

            if (options.GetTypeInfo(member.PropertyType) is { Kind: JsonTypeInfoKind.Object } nested)
                fillAbsentMembers(options, nested, value);

            set(record, value);
        }
    }

    private static object? createEmpty(JsonSerializerOptions options, Type type) => options.GetTypeInfo(type) switch
    {
        { Kind: JsonTypeInfoKind.Enumerable } list => JsonSerializer.Deserialize("[]", list),
        _ when type == typeof(string) => "",
        _ => null,
    };
}

/// <summary>
/// Every record that is saved on its own; the records inside them come along. The members are found when the game is
/// built, so a record that is missing here cannot be saved at all.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(GameApp.LocaleInfo))]
[JsonSerializable(typeof(LoginInfo))]
[JsonSerializable(typeof(MailTempDataStruct))]
[JsonSerializable(typeof(TutorialStepSaveData))]
[JsonSerializable(typeof(InGamePlayDataFile.InGamePlayDataStruct))]
[JsonSerializable(typeof(PlayWorldData))]
[JsonSerializable(typeof(PlayStageData))]
[JsonSerializable(typeof(LockInfo))]
[JsonSerializable(typeof(PlayHireManagerData))]
[JsonSerializable(typeof(PlayAuraData))]
[JsonSerializable(typeof(InventoryCoinData))]
[JsonSerializable(typeof(InventoryCashData))]
[JsonSerializable(typeof(InventoryBoostData))]
[JsonSerializable(typeof(InventoryManagerData))]
[JsonSerializable(typeof(InventoryPermanentData))]
[JsonSerializable(typeof(PlayTimeData))]
[JsonSerializable(typeof(PlayAdData))]
[JsonSerializable(typeof(PlayShopData))]
[JsonSerializable(typeof(PlayMailData))]
[JsonSerializable(typeof(PlayTutorialData))]
internal sealed partial class RecordJsonContext : JsonSerializerContext;

/// <summary>Marks a list of a saved record that has no key in the JSON until it holds something.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OmitWhenEmptyAttribute : Attribute;
