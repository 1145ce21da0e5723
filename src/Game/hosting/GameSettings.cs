namespace PellinoMagnar.Framework;

/// <summary>Every address, key and identifier of the build, read from settings.json beside the executable.</summary>
public sealed record GameSettings
{
    private static readonly JsonDocumentOptions s_syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    private static readonly JsonSerializerOptions s_strict = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = SettingsJson.Default,
    };

    /// <summary>The settings of this run: the packaged ones until the host has set others.</summary>
    public static GameSettings Current
    {
        get => Runtime.Current.State<Slot>().Settings ??= Load();
        set => Runtime.Current.State<Slot>().Settings = value;
    }

    /// <summary>
    /// Scheme and host of the game server, without a trailing slash. Empty in the file means the local server, which
    /// enters its own address here when it starts.
    /// </summary>
    public required string LauncherServerHost { get; init; }

    public required string WebClientId { get; init; }
    public required string AdSdkKey { get; init; }
    public required AdUnitIds AdUnits { get; init; }

    /// <summary>Also the menu's notice page.</summary>
    public required WebPage CommunityPage { get; init; }

    public required WebPage TermsPage { get; init; }
    public required WebPage PrivacyPage { get; init; }
    public required WebPage SubscriptionPage { get; init; }
    public required WebPage StorePage { get; init; }
    public required string SupportMail { get; init; }

    /// <param name="overrideFile">A file whose members replace those of the packaged settings.</param>
    /// <exception cref="FatalException">A file cannot be read, or does not hold settings.</exception>
    public static GameSettings Load(string? overrideFile = null)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "settings.json");
        try
        {
            JsonObject members = read(file);
            if (overrideFile != null)
                overlay(members, read(file = overrideFile));
            var settings = (JsonTypeInfo<GameSettings>)s_strict.GetTypeInfo(typeof(GameSettings));
            return members.Deserialize(settings)!.validated();
        }
        catch (Exception e) when (
            UserFile.IsAccessError(e) || e is ArgumentException or JsonException or InvalidOperationException)
        {
            throw new FatalException($"Cannot read the settings in {file}: {e.Message}", e);
        }
    }

    private static JsonObject read(string file) =>
        JsonNode.Parse(File.ReadAllText(file), documentOptions: s_syntax) as JsonObject
        ?? throw new JsonException("The file does not hold a JSON object.");

    private static void overlay(JsonObject target, JsonObject changes)
    {
        foreach ((string name, JsonNode? value) in changes)
        {
            if (value is JsonObject nested && target[name] is JsonObject existing)
                overlay(existing, nested);
            else
                target[name] = value?.DeepClone();
        }
    }

    private GameSettings validated()
    {
        bool isUsable = LauncherServerHost == ""
            || Uri.TryCreate(LauncherServerHost, UriKind.Absolute, out Uri? host) && host.Scheme is "http" or "https";
        return isUsable
            ? this with { LauncherServerHost = LauncherServerHost.TrimEnd('/') }
            : throw new JsonException($"{nameof(LauncherServerHost)} must be empty or an http or https address.");
    }

    private sealed class Slot
    {
        public GameSettings? Settings { get; set; }
    }
}

/// <summary>The video service's identifier for each place that offers a video.</summary>
public sealed record AdUnitIds(
    string Boost,
    string PruneSkipTime,
    string ManagerResetHiringList,
    string ManagerFire,
    string OfflineIncome,
    string Jackpot);

/// <summary>
/// A page for Korean devices and for all others. An address that begins with "/" is on the game server.
/// </summary>
public sealed record WebPage(string Korean, string Other)
{
    /// <summary>The full address for this device.</summary>
    public string GetUrl()
    {
        string address = Sys.LocaleIsKorea ? Korean : Other;
        return address.StartsWith('/') ? GameSettings.Current.LauncherServerHost + address : address;
    }
}

/// <summary>The settings' members, described when the game is built.</summary>
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
