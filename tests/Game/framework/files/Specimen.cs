/*
 * Supplies the record tests with values to serialize and with ways to compare results. Fill builds
 * a value for a type by recursion over its fields, and AssertSame walks two values in the same
 * manner, carrying a path that names the place of the first difference. Outcome turns a reading
 * into a value or its exception, so that AssertSameOutcome can compare successes and faults alike.
 * Nulled works on JSON text instead, punching nulls into a filled record.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace PellinoMagnar.Tests;

/// <summary>Values with something in every member, down to the last field, and a comparison of all of them.</summary>
internal static class Specimen
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Escaped characters, one outside the basic plane and letters of another script.
    private const string Awkward = "é<&>\"\\\u0001/😀값";

    /// <summary>Every field set, whatever its visibility; lists and arrays hold two entries.</summary>
    public static object Fill(Type type, int seed = 1)
    {
        // A nullable member gets a value rather than null, so that its content is tested too.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Fill(underlying, seed);
        if (type == typeof(string))
            return $"{Awkward}{seed}";
        if (type == typeof(bool))
            return true;
        // Skips the first value, usually the default, so that a lost member shows. With three
        // values, seed 1 picks index 1 + 1 % 2 = 2 and seed 2 picks index 1. An enum with fewer
        // than two values gets a bare number instead.
        if (type.IsEnum)
            return Enum.GetValues(type) is var values && values.Length > 1
                ? values.GetValue(1 + (seed % (values.Length - 1)))!
                : Enum.ToObject(type, seed + 1);
        // Quarters and eighths are exact in binary, so the fraction itself brings in no rounding.
        if (type == typeof(float))
            return seed + 0.25f;
        if (type == typeof(double))
            return seed + 0.125;
        // Close to the top of the range, where a detour through a double would lose digits.
        if (type == typeof(long))
            return long.MaxValue - seed;
        if (type == typeof(ulong))
            return ulong.MaxValue - (ulong)seed;
        // ChangeType checks the range, so a seed above 253 makes a byte field throw instead of
        // wrapping round.
        if (type.IsPrimitive)
            return Convert.ChangeType(seed + 2, type);
        // Must be caught before the general case below, which would write arbitrary values into
        // the private fields of a BigInteger.
        if (type == typeof(BigInteger))
            return BigInteger.Parse("123456789012345678901234567890") + seed;
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 2);
            // Each entry gets a seed of its own, so swapped or repeated entries are noticed.
            for (var i = 0; i < array.Length; i++)
                array.SetValue(Fill(type.GetElementType()!, seed + i + 1), i);
            return array;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            list.Add(Fill(type.GetGenericArguments()[0], seed + 1));
            list.Add(Fill(type.GetGenericArguments()[0], seed + 2));
            return list;
        }

        // No constructor or initializer runs, so what the record holds comes from the loop below.
        // A type that reaches itself through its fields or lists would recurse without end.
        object record = RuntimeHelpers.GetUninitializedObject(type);
        // The remainder is taken before the sum, giving each field an offset from 0 to 96.
        // Neighbouring fields have consecutive tokens and so differ, which exposes mixed-up
        // members. Tokens can move from build to build, so the values must not be written into a
        // test as constants.
        foreach (FieldInfo field in type.GetFields(Instance))
            field.SetValue(record, Fill(field.FieldType, seed + field.MetadataToken % 97));
        return record;
    }

    /// <summary>Fails at the first field, entry or key in which the two differ.</summary>
    public static void AssertSame(object? expected, object? actual, string path = "$")
    {
        // Null equals only null; an empty list or text against null is a difference.
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: {expected ?? "null"} against {actual ?? "null"}");
            return;
        }

        Type type = expected.GetType();
        Assert.Equal(type, actual.GetType());
        if (type.IsPrimitive || type.IsEnum || expected is string or BigInteger)
        {
            Assert.True(expected.Equals(actual), $"{path}: {expected} against {actual}");
        }
        else if (expected is IDictionary expectedMap)
        {
            var actualMap = (IDictionary)actual;
            // The keys are compared as a sequence, so two maps with the same entries in another
            // order differ.
            Assert.Equal(expectedMap.Keys.Cast<object>(), actualMap.Keys.Cast<object>());
            foreach (object key in expectedMap.Keys)
                AssertSame(expectedMap[key], actualMap[key], $"{path}[{key}]");
        }
        else if (expected is IList expectedList)
        {
            var actualList = (IList)actual;
            Assert.True(
                expectedList.Count == actualList.Count,
                $"{path}: {expectedList.Count} entries against {actualList.Count}");
            for (var i = 0; i < expectedList.Count; i++)
                AssertSame(expectedList[i], actualList[i], $"{path}[{i}]");
        }
        else
        {
            // Private fields are compared too, including those that are never saved.
            foreach (FieldInfo field in type.GetFields(Instance))
                AssertSame(field.GetValue(expected), field.GetValue(actual), $"{path}.{field.Name}");
        }
    }

    /// <summary>What a reading gives, or the fault that it raises.</summary>
    public static object Outcome(Func<object?> read)
    {
        try
        {
            return read()!;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    /// <summary>The same fault with the same message, or the same value in every member.</summary>
    public static void AssertSameOutcome(object expected, object actual, string path)
    {
        // If only the expected side failed, the tuple for the other holds its type and a null
        // message, so the assertion shows both. If only the actual side failed, AssertSame stops
        // at the differing types.
        if (expected is Exception fault)
            Assert.Equal((fault.GetType(), fault.Message), (actual.GetType(), (actual as Exception)?.Message));
        else
            AssertSame(expected, actual, path);
    }

    /// <summary>Every text and list, or every value whatever its kind, made null; records inside stay records.</summary>
    public static string Nulled(JsonNode node, bool leaves)
    {
        // The caller goes on using its node for further texts, so the nulls go into a copy.
        JsonNode copy = node.DeepClone();
        nullInside(copy);
        return copy.ToJsonString();

        void nullInside(JsonNode? member)
        {
            if (member is JsonArray list)
            {
                // Reached when the node itself is a list; a list held by a record is replaced by
                // null as a whole.
                foreach (JsonNode? entry in list)
                    nullInside(entry);
            }

            if (member is not JsonObject record)
                return;

            // The names are copied first, because assigning a member while enumerating the record
            // would break the enumeration.
            foreach (string name in record.Select(pair => pair.Key).ToArray())
            {
                // With leaves off, {"a":"x","b":5,"c":{"d":[1]}} becomes
                // {"a":null,"b":5,"c":{"d":null}}; with leaves on, b turns null as well.
                if (record[name] is JsonObject)
                    nullInside(record[name]);
                else if (leaves || record[name] is JsonArray || record[name]?.GetValueKind() == JsonValueKind.String)
                    record[name] = null;
            }
        }
    }
}
