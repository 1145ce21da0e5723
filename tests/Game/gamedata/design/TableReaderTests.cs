/*
 * Reads the same JSON twice per row type, through TableReader.Parse and through options that find
 * the members by reflection, and has Specimen compare the outcomes, faults included. The JSON is
 * built from the row type itself: `sample` fills its properties recursively and `table` puts two
 * such rows together. A row type newly registered in TableJsonContext is thereby covered without a
 * change here.
 */
namespace PellinoMagnar.Tests;

/// <summary>
/// The rows are described when the game is built. A table must read as looking the members up while the game runs
/// reads it: the same rows, the same defaults for what is missing or null, the same faults.
/// </summary>
public sealed class TableReaderTests
{
    private static readonly JsonSerializerOptions s_lookedUp =
        TableReader.CreateOptions(new DefaultJsonTypeInfoResolver());

    /// <summary>
    /// The registered types are dictionaries from string to row, so the second type argument is the
    /// row.
    /// </summary>
    public static TheoryData<Type> Rows =>
        new(RecordJsonTests.registered<TableJsonContext>().Select(table => table.GetGenericArguments()[1]));

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_table_reads_as_looking_up_its_members_reads_it(Type row)
    {
        Func<string, string>[] spellings = [asWritten, lower, upper, alternating];
        foreach (Func<string, string> spelling in spellings)
        {
            JsonNode full = table(row, spelling);
            assertSameOutcome(row, full.ToJsonString());
            assertSameOutcome(row, Specimen.Nulled(full, leaves: false));
            assertSameOutcome(row, Specimen.Nulled(full, leaves: true));
        }

        assertSameOutcome(row, """{ "a": {}, "b": { "unknown": [1, { "x": null }] } }""");
        assertSameOutcome(row, """{ "a": [] }""");
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_later_of_two_spellings_of_a_member_counts_as_it_did(Type row)
    {
        var both = new JsonObject();
        // JsonObject tells names apart by case, so both spellings stay, in this order, and the
        // seeds 1 and 2 give them different values to show which one counted. A node can have only
        // one parent, hence the clones.
        foreach ((string name, JsonNode? value) in (JsonObject)sample(row, 1, asWritten))
            both[name] = value?.DeepClone();
        foreach ((string name, JsonNode? value) in (JsonObject)sample(row, 2, upper))
            both[name] = value?.DeepClone();

        assertSameOutcome(row, new JsonObject { ["k"] = both }.ToJsonString());
    }

    private static void assertSameOutcome(Type row, string json)
    {
        Type tableType = typeof(Dictionary<,>).MakeGenericType(typeof(string), row);
        object expected = Specimen.Outcome(() => JsonSerializer.Deserialize(json, tableType, s_lookedUp));
        object actual = Specimen.Outcome(() =>
        {
            try
            {
                // The row type is known only at run time, so Parse is called by reflection, which
                // wraps a fault once more. The catch strips that wrapper and the
                // DesignDataException, leaving the inner fault that the other side throws bare.
                return typeof(TableReader).GetMethod(nameof(TableReader.Parse))!.MakeGenericMethod(row)
                    .Invoke(null, ["t", json]);
            }
            catch (TargetInvocationException e)
                when (e.InnerException is DesignDataException { InnerException: { } json })
            {
                throw json;
            }
        });

        Specimen.AssertSameOutcome(expected, actual, json);
    }

    private static JsonNode table(Type row, Func<string, string> spelling) =>
        new JsonObject { ["10"] = sample(row, 1, spelling), ["2"] = sample(row, 2, spelling) };

    // A value in every member the row can be given, under the spelling's names.
    private static JsonNode sample(Type type, int seed, Func<string, string> spelling)
    {
        // The accent, the bracket and the quote are written as escapes, which the reader has to
        // undo.
        if (type == typeof(string))
            return JsonValue.Create($"é<\"{seed}")!;
        if (type == typeof(bool))
            return JsonValue.Create(true)!;
        if (type.IsEnum)
            return JsonValue.Create(Convert.ToInt64(Enum.GetValues(type).GetValue(Enum.GetValues(type).Length - 1)))!;
        // A quarter is exact in binary, so float and double hold the same value. Both are
        // primitives, like bool, and must be caught before the whole numbers below.
        if (type == typeof(float) || type == typeof(double))
            return JsonValue.Create(seed + 0.25)!;
        if (type.IsPrimitive)
            return JsonValue.Create(seed + 3)!;
        if (type == typeof(BigInteger))
            return JsonNode.Parse("123456789012345678901234567890" + seed)!;
        Type? entry = type.IsGenericType ? type.GetGenericArguments()[^1] : null;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new JsonArray(sample(entry!, seed + 1, spelling), sample(entry!, seed + 2, spelling));
        // The keys are data and not member names, so the spelling leaves them alone.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            return new JsonObject
            {
                ["x"] = sample(entry!, seed + 1, spelling),
                ["Y"] = sample(entry!, seed + 2, spelling),
            };
        }

        var row = new JsonObject();
        // The length of the name shifts the seed, so that many members differ in value and a
        // mix-up shows. A row type that contained itself would never end here.
        foreach (PropertyInfo member in type.GetProperties())
            row[spelling(member.Name)] = sample(member.PropertyType, seed + member.Name.Length, spelling);
        return row;
    }

    private static string asWritten(string name) => name;

    private static string lower(string name) => name.ToLowerInvariant();

    private static string upper(string name) => name.ToUpperInvariant();

    /// <summary>
    /// MaxLevel becomes mAxLeVeL.
    /// </summary>
    private static string alternating(string name) =>
        string.Concat(name.Select((letter, at) => at % 2 == 0 ? char.ToLower(letter) : char.ToUpper(letter)));
}
