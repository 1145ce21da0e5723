/*
 * Compares RecordJson with a serializer that finds members by reflection, over the records the
 * game saves. The list of records is itself gathered by reflection: saved() starts from the bundle
 * entries and the loose records, and collectRecords follows their members. Each record is then
 * filled by Specimen, written and read both ways, and the texts, values and faults are compared.
 * RecordJson is reached through call, because its methods are generic and the record type is known
 * only at run time.
 */
namespace PellinoMagnar.Tests;

/// <summary>
/// The records are described when the game is built. What it writes and reads must be what looking the members up
/// while the game runs gives, byte for byte, or the players' saves would change under them.
/// </summary>
public sealed class RecordJsonTests
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Built by the same CreateOptions as the game's own options, so a difference in a test points
    /// at the description of a record and not at the settings.
    /// </summary>
    private static readonly JsonSerializerOptions s_lookedUp =
        RecordJson.CreateOptions(new DefaultJsonTypeInfoResolver());
    private static readonly JsonSerializerOptions s_lookedUpOnOneLine = new(s_lookedUp) { WriteIndented = false };

    // Saved by name rather than through a bundle entry.
    private static readonly Type[] s_looseRecords =
    [
        typeof(GameApp.LocaleInfo), typeof(LoginInfo), typeof(MailTempDataStruct), typeof(TutorialStepSaveData),
        typeof(InGamePlayDataFile.InGamePlayDataStruct), typeof(LockInfo),
    ];

    /// <summary>
    /// One case per record type, so a failure names the record and does not hide the others.
    /// </summary>
    public static TheoryData<Type> Records => new(saved());

    // The options themselves, which both sides of the other tests share: indentation, line ends, escaping.
    [Fact]
    public void A_saved_record_is_written_as_the_saves_on_disk_are()
    {
        // The name mixes characters that are escaped with ones that are not: Hangul and <&> stay
        // as they are, the quotes and the line end get a backslash, and the emoji becomes an
        // escaped surrogate pair. The enum is written as a number, and failCount, which is not set
        // here, is still written as 0.
        var record = new LoginInfo
        {
            uid = "한글 <&> \"q\" 😀\n",
            signType = InGameUser.SignType.GUEST,
            displayName = "Pellino",
            onlineState = true,
            lastLoginTicks = 638000000000000000,
        };

        // A raw string takes its line ends from the source file, which may be checked out with
        // CRLF, so they are brought to the form used in saves.
        Assert.Equal(
            """
            {
              "uid": "한글 <&> \"q\" \uD83D\uDE00\n",
              "signType": 1,
              "displayName": "Pellino",
              "onlineState": true,
              "lastLoginTicks": 638000000000000000,
              "failCount": 0
            }
            """.ReplaceLineEndings("\n"),
            RecordJson.Write(record));
    }

    [Fact]
    public void Every_record_that_the_game_saves_is_described_with_the_records_inside_it()
    {
        // Two known records guard the search itself: if saved() came back empty, the check for
        // missing descriptions would pass without testing anything.
        Assert.Contains(typeof(PlayStageData), saved());
        Assert.Contains(typeof(ColorPreset), saved());
        Assert.Empty(saved()
            .Where(record => RecordJsonContext.Default.GetTypeInfo(record) is null)
            .Select(record => record.FullName));
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_is_written_as_looking_up_its_members_writes_it(Type record)
    {
        // Three states that can be written differently: something in every field, the defaults
        // that construction gives, and filled fields beside lists that exist but have no entries.
        object[] values = [Specimen.Fill(record), Activator.CreateInstance(record)!, withEmptyLists(record)];
        foreach (object value in values)
        {
            string expected = JsonSerializer.Serialize(value, record, s_lookedUp);
            string onOneLine = JsonSerializer.Serialize(value, record, s_lookedUpOnOneLine);

            Assert.Equal(expected, call(nameof(RecordJson.Write), record, value));
            Assert.Equal(onOneLine, call(nameof(RecordJson.WriteOnOneLine), record, value));
            object? readBack = call(nameof(RecordJson.Read), record, expected);
            // The yardstick is what the reflection reader makes of the same text, not the value
            // first written, since members left out of the text cannot come back.
            Specimen.AssertSame(JsonSerializer.Deserialize(expected, record, s_lookedUp), readBack);
        }
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_reads_gaps_nulls_and_faults_as_looking_up_its_members_reads_them(Type record)
    {
        JsonNode full = JsonNode.Parse(JsonSerializer.Serialize(Specimen.Fill(record), record, s_lookedUp))!;
        // Covers missing members, null lists and texts, null in every plain value, compact text, a
        // top level of the wrong kind, text that breaks off and a member the record does not know.
        string[] texts =
        [
            "{}", Specimen.Nulled(full, leaves: false), Specimen.Nulled(full, leaves: true), full.ToJsonString(), "null", "[]", "{\"a\":",
            """{"Unknown":[1, {"x":null}]}""",
        ];

        foreach (string text in texts)
        {
            // Either side may throw. The faults are then compared by type and message, which works
            // because call hands on the inner exception.
            Specimen.AssertSameOutcome(
                Specimen.Outcome(() => JsonSerializer.Deserialize(text, record, s_lookedUp)),
                Specimen.Outcome(() => call(nameof(RecordJson.Read), record, text)),
                text);
        }
    }

    [Fact]
    public void A_record_that_is_not_listed_cannot_be_saved_at_all()
    {
        // Unlisted is valid JSON material, so the refusal comes from the missing description
        // alone; there must be no fallback to reflection.
        Assert.Throws<NotSupportedException>(() => RecordJson.Write(new Unlisted(1)));
        Assert.Throws<NotSupportedException>(() => RecordJson.Read<Unlisted>("{}"));
    }

    /// <summary>
    /// Reads the types from the attributes' constructor arguments in the metadata.
    /// </summary>
    internal static IEnumerable<Type> registered<TContext>()
        where TContext : JsonSerializerContext =>
        typeof(TContext).GetCustomAttributesData()
            .Where(attribute => attribute.AttributeType == typeof(JsonSerializableAttribute))
            .Select(attribute => (Type)attribute.ConstructorArguments[0].Value!);

    // The filled record with each of its own lists emptied, which is what a list marked to be left out looks at.
    private static object withEmptyLists(Type record)
    {
        // The record stays boxed as an object, so SetValue changes this very value. Unboxing it
        // first would set the fields of a copy.
        object value = Specimen.Fill(record);
        foreach (FieldInfo field in record.GetFields(Members))
        {
            if (isA(field.FieldType, typeof(List<>)))
                field.SetValue(value, Activator.CreateInstance(field.FieldType));
        }

        return value;
    }

    private static object? call(string method, Type record, object argument)
    {
        // The method is found by name alone, so an overload of Write, WriteOnOneLine or Read would
        // make this lookup ambiguous.
        MethodInfo generic = typeof(RecordJson).GetMethod(method)!.MakeGenericMethod(record);
        try
        {
            return generic.Invoke(null, [argument]);
        }
        catch (TargetInvocationException e)
        {
            // Invoke wraps whatever the method throws; without unwrapping, a fault would never
            // match the one from the direct call.
            throw e.InnerException!;
        }
    }

    // The records whose members are saved, as the saved form picks them: public fields, [JsonInclude] ones, and
    // public properties that can be set.
    // The records of the bundle and those saved by name, with every record inside them.
    private static HashSet<Type> saved()
    {
        // Looks one level up only: a class counts when its immediate base is PlayDataTemplate of
        // some record, and that type argument is the record.
        IEnumerable<Type> bundled = typeof(PlayDataTemplate<>).Assembly.GetTypes()
            .Select(type => type.BaseType)
            .Where(type => type is { IsGenericType: true } && isA(type, typeof(PlayDataTemplate<>)))
            .Select(type => type!.GetGenericArguments()[0]);
        var found = new HashSet<Type>();
        foreach (Type record in bundled.Concat(s_looseRecords))
            collectRecords(record, found);
        return found;
    }

    /// <summary>
    /// Adds a record and, depth first, the records its members hold. The set is shared by all the
    /// starting points, so a record used in several places is walked once.
    /// </summary>
    private static void collectRecords(Type type, HashSet<Type> found)
    {
        // Takes off a list and then an array, so List<X[]> leads to X just as X[] and List<X> do.
        if (isA(type, typeof(List<>)))
            type = type.GetGenericArguments()[0];
        if (type.IsArray)
            type = type.GetElementType()!;
        // Records are structs declared beside RecordJson. Numbers, enums, texts and the platform's
        // own structs end the walk here.
        bool isOurs = type is { IsValueType: true, IsPrimitive: false, IsEnum: false }
            && type.Assembly == typeof(RecordJson).Assembly;
        // Add returns false for a type already seen, which also stops a record that holds a list
        // of its own type from recursing for ever.
        if (!isOurs || !found.Add(type))
            return;

        // Private fields count only when marked with JsonInclude, so the hidden fields behind
        // properties drop out and those members are picked up through their public setters
        // instead.
        IEnumerable<Type> saved = type.GetFields(Members)
            .Where(field => field.IsPublic || field.IsDefined(typeof(JsonIncludeAttribute)))
            .Where(field => !field.IsDefined(typeof(JsonIgnoreAttribute)))
            .Select(field => field.FieldType)
            .Concat(type.GetProperties(Members)
                .Where(property => property.SetMethod is { IsPublic: true })
                .Where(property => !property.IsDefined(typeof(JsonIgnoreAttribute)))
                .Select(property => property.PropertyType));
        foreach (Type member in saved)
            collectRecords(member, found);
    }

    /// <summary>
    /// The first test guards the second, since GetGenericTypeDefinition throws for a type that is
    /// not generic. Classes derived from the generic type do not match.
    /// </summary>
    private static bool isA(Type type, Type generic) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == generic;

    private record struct Unlisted(int Number);
}
