using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace PellinoMagnar.Design;

/// <summary>The JSON dialect of the design tables: keys in any letter case, integers of any length.</summary>
internal static class TableReader
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new BigIntegerConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { readNullAsEmpty } },
    };

    public static Dictionary<string, TRow> Parse<TRow>(string fileName, string json) where TRow : class
    {
        Dictionary<string, TRow>? rows;
        try
        {
            rows = string.IsNullOrWhiteSpace(json)
                ? null
                : JsonSerializer.Deserialize<Dictionary<string, TRow>>(json, s_options);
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
