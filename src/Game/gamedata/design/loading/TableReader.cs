using System.Globalization;
using System.Text;

namespace PellinoMagnar.Design;

/// <summary>The JSON dialect of the design tables: keys in any letter case, integers of any length.</summary>
internal static class TableReader
{
    private static readonly JsonSerializerOptions s_options = CreateOptions(TableJsonContext.Default);

    public static Dictionary<string, TRow> Parse<TRow>(string fileName, string json) where TRow : class
    {
        Dictionary<string, TRow>? rows;
        try
        {
            rows = string.IsNullOrWhiteSpace(json)
                ? null
                : JsonSerializer.Deserialize(json, describe<TRow>());
        }
        catch (JsonException e)
        {
            // The reader appends the place itself, but counts lines from 0.
            string reason = e.Message.Split(" Path: ")[0];
            throw new DesignDataException(fileName, $"line {e.LineNumber + 1}, at {e.Path}: {reason}", e);
        }

        if (rows is null)
            throw new DesignDataException(fileName, "the file is empty");
        if (rows.FirstOrDefault(row => row.Value is null).Key is { } key)
            throw new DesignDataException(fileName, $"the row {key} is null");
        return rows;
    }

    /// <summary>The dialect over the members that <paramref name="members"/> finds in each row.</summary>
    internal static JsonSerializerOptions CreateOptions(IJsonTypeInfoResolver members) => new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new BigIntegerConverter() },
        TypeInfoResolver = members.WithAddedModifier(readNullAsEmpty),
    };

    // Raises NotSupportedException for a table that is not listed.
    private static JsonTypeInfo<Dictionary<string, TRow>> describe<TRow>() =>
        (JsonTypeInfo<Dictionary<string, TRow>>)s_options.GetTypeInfo(typeof(Dictionary<string, TRow>));

    // A null leaves the field as the record starts it, so that no reader meets a null text or list.
    private static void readNullAsEmpty(JsonTypeInfo type)
    {
        foreach (JsonPropertyInfo field in type.Properties)
        {
            Action<object, object?>? set = field.Set;
            field.Set = (record, value) =>
            {
                if (value is not null)
                    set?.Invoke(record, value);
            };
        }
    }

    private sealed class BigIntegerConverter : JsonConverter<BigInteger>
    {
        public override BigInteger Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number
            && BigInteger.TryParse(Encoding.UTF8.GetString(reader.ValueSpan), out BigInteger value)
                ? value
                : throw new JsonException("Expected a whole number.");

        public override void Write(Utf8JsonWriter writer, BigInteger value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>
/// Every design table. The members of its rows are found when the game is built, and set one by one as they are read;
/// that is why a row's setters are plain ones rather than init, since the built code can call an init setter only
/// while it makes the row, and would then overwrite every member that the row leaves out.
/// </summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Dictionary<string, DTAppearancePresetData>))]
[JsonSerializable(typeof(Dictionary<string, DTAppearanceStageData>))]
[JsonSerializable(typeof(Dictionary<string, DTAuraEffectData>))]
[JsonSerializable(typeof(Dictionary<string, DTAuraInfoData>))]
[JsonSerializable(typeof(Dictionary<string, DTDefaultSettingData>))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, DTDelayedFloorData>>))]
[JsonSerializable(typeof(Dictionary<string, DTItemInfoData>))]
[JsonSerializable(typeof(Dictionary<string, DTLocalizationData>))]
[JsonSerializable(typeof(Dictionary<string, DTManagerInfoData>))]
[JsonSerializable(typeof(Dictionary<string, DTManagerSkillData>))]
[JsonSerializable(typeof(Dictionary<string, DTPackageInfoData>))]
[JsonSerializable(typeof(Dictionary<string, DTRandomInfoData>))]
[JsonSerializable(typeof(Dictionary<string, DTShopInfoData>))]
[JsonSerializable(typeof(Dictionary<string, DTSoundInfoData>))]
[JsonSerializable(typeof(Dictionary<string, DTStageInfoData>))]
[JsonSerializable(typeof(Dictionary<string, DTStageObjectData>))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, DTStageObjectGradeTargetLevel>>))]
[JsonSerializable(typeof(Dictionary<string, DTWorldInfoData>))]
internal sealed partial class TableJsonContext : JsonSerializerContext;
