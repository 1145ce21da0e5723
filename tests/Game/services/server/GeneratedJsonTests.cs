/*
 * Compares JSON written and read through the built-in type descriptions with what reflection does
 * under the same options. The theories take a format name from s_formats, copy its options with
 * reflectedLike and go through the types that describedIn finds in its contexts. For a type,
 * sample builds a filled value and variantsOf derives altered texts from it; differences are
 * gathered and reported together. The other tests pin what such a comparison cannot show, such as
 * the literal text of a packet and how replies and settings treat names and nulls.
 */
using System.Globalization;
using System.Text;

namespace PellinoMagnar.Tests;

/// <summary>
/// Every JSON that the game writes or reads goes through descriptions made when it is built. Each set of options is
/// held against the runtime's reflection with the same options: the same text out, and the same outcome of every
/// reading, refusals and their messages included, but for the wording of the settings' refusals.
/// </summary>
public sealed class GeneratedJsonTests : IDisposable
{
    /// <summary>
    /// Must stay above s_formats: static fields are initialised in textual order, and building
    /// s_formats calls localType, which searches this assembly.
    /// </summary>
    private static readonly Assembly s_local = typeof(LocalAccount).Assembly;

    /// <summary>Each set of options of the game, and the descriptions whose records it writes and reads.</summary>
    private static readonly Dictionary<string, (JsonSerializerOptions Options, Type[] Contexts)> s_formats = new()
    {
        ["packets"] = (VornPacketData.Json, [typeof(PacketJson)]),
        ["settings"] = (optionsOf(typeof(GameSettings), "s_strict"), [typeof(SettingsJson)]),
        ["mail items"] = (MailItemsJson.Default.Options, [typeof(MailItemsJson)]),
        ["local server"] = (optionsOf(localType("GameApi"), "s_json"), [typeof(PacketJson), localType("LocalJson")]),
        ["state files"] = (optionsOf(localType("StateFile"), "s_json"), [localType("LocalJson")]),
        ["store ledger"] = (optionsOf(localType("StoreLedger"), "s_format"), [localType("LedgerJson")]),
    };

    /// <summary>
    /// The settings' members are required, so they are read as if passed to the constructor, which a refusal names
    /// instead of the member. It falls at the same place.
    /// </summary>
    private static readonly HashSet<string> s_wordedOtherwise = ["settings"];

    // A request's offset is read from the runtime's clock.
    private readonly Player m_game = Player.Start(PlayerOptions.Empty);

    /// <summary>
    /// Raised by each call of sample, nested ones too, so that a mix-up of two texts or numbers
    /// shows. xUnit makes a new instance for each case, which starts again from zero.
    /// </summary>
    private int m_sampled;

    public static TheoryData<string> Formats => [.. s_formats.Keys];

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Writes one value both ways, then reads the generated text back through the description.
    /// Reflection writes what was read, so a member lost in reading is not hidden by a generated
    /// writer that loses it too. Texts are compared because records that hold arrays or lists are
    /// not equal by content.
    /// </summary>
    [Theory]
    [MemberData(nameof(Formats))]
    public void Every_record_is_written_as_reflection_writes_it_and_reads_back_whole(string format)
    {
        (JsonSerializerOptions options, Type[] contexts) = s_formats[format];
        JsonSerializerOptions reflected = reflectedLike(options);
        List<string> differences = [];
        foreach (Type type in contexts.SelectMany(describedIn).Distinct())
        {
            // Sampled once and shared by both writers: a second call would give other numbers and
            // texts.
            object? value = sample(type);
            string written = JsonSerializer.Serialize(value, options.GetTypeInfo(type));
            string expected = JsonSerializer.Serialize(value, type, reflected);
            string readBack = JsonSerializer.Serialize(
                JsonSerializer.Deserialize(written, options.GetTypeInfo(type)), type, reflected);
            if (written != expected || readBack != expected)
                differences.Add($"{type}: {expected} was written {written} and read back as {readBack}");
        }

        Assert.True(differences is [], string.Join(Environment.NewLine, differences));
    }

    /// <summary>
    /// Feeds the same texts to both readers and compares the outcomes as strings, so a refusal
    /// counts as a result just as a value does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Formats))]
    public void Every_record_accepts_and_refuses_what_reflection_does(string format)
    {
        (JsonSerializerOptions options, Type[] contexts) = s_formats[format];
        JsonSerializerOptions reflected = reflectedLike(options);
        bool isWordedAlike = !s_wordedOtherwise.Contains(format);
        List<string> differences = [];
        foreach (Type type in contexts.SelectMany(describedIn).Distinct())
        {
            foreach (string text in variantsOf(JsonSerializer.Serialize(sample(type), type, reflected)))
            {
                string expected = outcome(() => JsonSerializer.Deserialize(text, type, reflected));
                string read = outcome(() => JsonSerializer.Deserialize(text, options.GetTypeInfo(type)));
                if (read != expected)
                    differences.Add($"{type} from {text}: {read} where reflection gives {expected}");
            }

            // A value becomes its JSON as reflection writes it, so a null gives "read null"; an
            // exception becomes its type and message, or for refused settings the place alone.
            string outcome(Func<object?> read)
            {
                try
                {
                    return "read " + JsonSerializer.Serialize(read(), type, reflected);
                }
                catch (JsonException error) when (!isWordedAlike)
                {
                    return $"refused at {error.Path}, line {error.LineNumber}, byte {error.BytePositionInLine}";
                }
                catch (Exception error)
                {
                    return $"{error.GetType().Name}: {error.Message}";
                }
            }
        }

        Assert.True(differences is [], string.Join(Environment.NewLine, differences));
    }

    /// <summary>
    /// GetTypeInfo throws when the resolver has no description. Unnamed is private to this class,
    /// so no context of the game lists it, while options that fell back on reflection would resolve
    /// it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Formats))]
    public void A_record_that_no_description_names_is_refused_rather_than_reflected_upon(string format) =>
        Assert.Throws<NotSupportedException>(() => s_formats[format].Options.GetTypeInfo(typeof(Unnamed)));

    // The options themselves, which both sides of the other tests share: what a server has always been sent.
    [Fact]
    public void A_packet_is_written_as_servers_are_sent_it()
    {
        var request = new LogRequest { Uid = "한글 <&> \"q\"", OccurrencePath = "Shop/Buy", Before = 1, After = 2 };

        Assert.Equal(
            """{"Uid":"한글 <&> \"q\"","OccurrencePath":"Shop/Buy","Before":1,"After":2}""",
            JsonSerializer.Serialize(request, VornPacketData.Json.GetTypeInfo(typeof(LogRequest))));
    }

    [Fact]
    public void Every_packet_of_the_game_and_of_the_local_server_is_described()
    {
        // Scanning both assemblies covers a new packet without its being listed. IsSubclassOf is
        // false for the two base types themselves, and AuthorizeRequest is added by name.
        IEnumerable<Type> packets = new[] { typeof(RequestBase).Assembly, s_local }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsAbstract
                && (type.IsSubclassOf(typeof(RequestBase)) || type.IsSubclassOf(typeof(ResponseBase))))
            .Append(typeof(AuthorizeRequest));

        Assert.All(packets, packet => Assert.NotNull(VornPacketData.Json.GetTypeInfo(packet)));
        Assert.NotNull(s_formats["local server"].Options.GetTypeInfo(localType("GameApi+Post")));
    }

    /// <summary>
    /// Result comes from the code given to the packet and not from the body: the first body says 3,
    /// the second says nothing, and both end as Ok.
    /// </summary>
    [Theory]
    [InlineData("""{"filepath":"https://game.example/s","COINLIST":"1","createdTIME":5,"result":3}""")]
    [InlineData("""{"FilePath":"https://game.example/s","CoinList":"1","CreatedTime":5}""")]
    public void A_reply_is_read_whatever_the_case_of_its_names(string body)
    {
        var packet = new VornPacketData(MagnarResultCode.Ok, Encoding.UTF8.GetBytes(body));

        var reply = packet.GetResponse<GetSaveResponse>();

        Assert.Equal(("https://game.example/s", "1", 5L), (reply.FilePath, reply.CoinList, reply.CreatedTime));
        Assert.Equal(MagnarResultCode.Ok, reply.Result);
    }

    /// <summary>
    /// A json of null removes the member, whereas the text "null" sets it to a JSON null. The
    /// complaint is a fragment of the refusal's message, compared without regard to case.
    /// </summary>
    [Theory]
    [InlineData("SupportMail", null, "missing required properties")]
    [InlineData("SupportMail", "null", "null values")]
    [InlineData("Unheard", "1", "could not be mapped")]
    public void The_settings_refuse_a_missing_member_a_null_and_an_unknown_one(
        string member, string? json, string complaint)
    {
        JsonSerializerOptions options = s_formats["settings"].Options;
        JsonTypeInfo described = options.GetTypeInfo(typeof(GameSettings));
        JsonObject settings = JsonSerializer.SerializeToNode(sample(typeof(GameSettings)), described)!.AsObject();
        if (json is null)
            settings.Remove(member);
        else
            settings[member] = JsonNode.Parse(json);

        var refusal = Assert.Throws<JsonException>(
            () => settings.Deserialize((JsonTypeInfo<GameSettings>)described));
        Assert.Contains(complaint, refusal.Message, StringComparison.OrdinalIgnoreCase);
    }

    private static Type localType(string name) =>
        s_local.GetType("PellinoMagnar.LocalServices." + name, throwOnError: true)!;

    private static JsonSerializerOptions optionsOf(Type owner, string field) =>
        (JsonSerializerOptions)owner.GetField(field, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    /// <summary>
    /// The copy keeps the encoder and the other rules and replaces the resolver, so a difference
    /// points to the descriptions. It can be changed even when the source is already locked by use.
    /// </summary>
    private static JsonSerializerOptions reflectedLike(JsonSerializerOptions options) =>
        new(options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    /// <summary>Every type that a description covers, the members' types included.</summary>
    private static IEnumerable<Type> describedIn(Type context) => context.GetProperties()
        .Where(property => property.PropertyType.IsGenericType
            && property.PropertyType.GetGenericTypeDefinition() == typeof(JsonTypeInfo<>))
        .Select(property => property.PropertyType.GetGenericArguments()[0]);

    /// <summary>The text itself, texts of no such record, and for an object each member missing, null or odd.</summary>
    private static IEnumerable<string> variantsOf(string written)
    {
        // Eight texts of another kind, with trailing text or without the last character. With the
        // original that makes nine; an object of two members adds four for the whole and six for
        // each member, 25 together.
        string[] strangers = ["null", "{}", "[]", "7", "\"7\"", "true", written + " x", written[..^1]];
        foreach (string text in strangers.Prepend(written))
            yield return text;
        if (JsonNode.Parse(written) is not JsonObject members)
            yield break;

        yield return recased(members, name => name.ToUpperInvariant())!.ToJsonString();
        yield return recased(members, name => name.ToLowerInvariant())!.ToJsonString();
        yield return with(members, copy => copy["Unheard"] = 1);
        yield return with(members, copy => copy.Add("unheard", new JsonObject { ["A"] = new JsonArray(1, "b") }));
        // Each change works on its own copy, as changing members here would break the enumeration
        // of its names.
        foreach (string name in members.Select(member => member.Key))
        {
            yield return with(members, copy => copy.Remove(name));
            yield return with(members, copy => copy[name] = null);
            yield return with(members, copy => copy[name] = "7");
            yield return with(members, copy => copy[name] = -1);
            yield return with(members, copy => copy[name] = new JsonObject());
            yield return with(members, copy => copy[name] = new JsonArray());
        }

        static string with(JsonObject members, Action<JsonObject> change)
        {
            var copy = (JsonObject)members.DeepClone();
            change(copy);
            return copy.ToJsonString();
        }
    }

    /// <summary>
    /// Rebuilds the tree with new names at every depth. Leaves are cloned because a JsonNode has
    /// one parent at most, and adding one that still belongs to the old tree throws.
    /// </summary>
    private static JsonNode? recased(JsonNode? node, Func<string, string> rename) => node switch
    {
        JsonObject members => new JsonObject(
            members.Select(member => KeyValuePair.Create(rename(member.Key), recased(member.Value, rename)))),
        JsonArray items => new JsonArray([.. items.Select(item => recased(item, rename))]),
        _ => node?.DeepClone(),
    };

    /// <summary>
    /// A value with something in every member, each text and number another, and texts with what one escaping writes
    /// and another does not.
    /// </summary>
    private object? sample(Type type)
    {
        int next = ++m_sampled;
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return sample(underlying);
        if (type == typeof(string))
            return $"Ünï<&'\"+\\/ 한 {next}\n";
        if (type == typeof(bool))
            return true;
        // Takes the last value, since the first is often zero, the default, with which a lost
        // member would go unnoticed.
        if (type.IsEnum)
            return Enum.GetValues(type).Cast<object>().Last();
        // The remainder keeps the seconds within 0 to 59: number 61 gives second 1.
        if (type == typeof(DateTime))
            return new DateTime(2030, 5, 14, 10, 0, next % 60, DateTimeKind.Utc);
        if (type == typeof(DateTimeOffset))
            return new DateTimeOffset(2030, 5, 14, 10, 0, next % 60, TimeSpan.FromHours(9));
        // The number must fit the type: a byte ends at 255, so ChangeType throws once next passes
        // 155.
        if (type.IsPrimitive || type == typeof(decimal))
            return Convert.ChangeType(100 + next, type, CultureInfo.InvariantCulture);
        if (type.IsArray)
        {
            var items = Array.CreateInstance(type.GetElementType()!, 2);
            for (int i = 0; i < items.Length; i++)
                items.SetValue(sample(type.GetElementType()!), i);
            return items;
        }

        // Dictionaries come first, as they are also collections of key and value pairs, and
        // Dictionary has no public Add that takes such a pair.
        if (type.GetInterfaces().FirstOrDefault(isGeneric(typeof(IDictionary<,>))) is { } dictionary)
            return filled(type, dictionary.GetGenericArguments());
        if (type.GetInterfaces().FirstOrDefault(isGeneric(typeof(ICollection<>))) is { } collection)
            return filled(type, collection.GetGenericArguments());

        // For a positional record the longest public constructor is the one with its members.
        // Parameters are sampled recursively, so this needs types whose members do not lead back
        // to themselves.
        ConstructorInfo constructor = type.GetConstructors()
            .OrderByDescending(candidate => candidate.GetParameters().Length).First();
        object value = constructor.Invoke(
            [.. constructor.GetParameters().Select(parameter => sample(parameter.ParameterType))]);
        // Reflection can set init-only properties, so a positional member is sampled again and
        // keeps the later value. Indexers and properties without a public setter are passed over.
        foreach (PropertyInfo property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
                property.SetValue(value, sample(property.PropertyType));
        }

        foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.IsInitOnly)
                field.SetValue(value, sample(field.FieldType));
        }

        return value;
    }

    /// <summary>
    /// Needs a parameterless constructor and a public Add with exactly these argument types: one
    /// for a list, two for a dictionary. Dictionary keys must differ, which the counter provides
    /// for texts and numbers.
    /// </summary>
    private object filled(Type type, Type[] arguments)
    {
        object collection = Activator.CreateInstance(type)!;
        MethodInfo add = type.GetMethod("Add", arguments)!;
        for (int i = 0; i < 2; i++)
            add.Invoke(collection, [.. arguments.Select(sample)]);
        return collection;
    }

    private static Func<Type, bool> isGeneric(Type definition) =>
        type => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private sealed record Unnamed(string Name);
}
