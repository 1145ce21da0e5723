using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace PellinoMagnar.LocalServices;

/// <summary>A record of a local service in a JSON file. It needs no runtime, so any thread may use it.</summary>
internal static class StateFile
{
    private static readonly JsonSerializerOptions s_json = new(VornPacketData.Json)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = LocalJson.Default,
    };

    /// <summary>Null when the file is missing or does not hold such a record.</summary>
    public static T? Read<T>(string path) where T : class
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllBytes(path), recordOf<T>()) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Takes effect completely or not at all.</summary>
    public static void Write<T>(string path, T record) =>
        UserFile.WriteWhole(path, JsonSerializer.SerializeToUtf8Bytes(record, recordOf<T>()));

    private static JsonTypeInfo<T> recordOf<T>() => (JsonTypeInfo<T>)s_json.GetTypeInfo(typeof(T));
}

/// <summary>
/// The local services' own records, in the file and on the wire, described when the game is built. They are written
/// as the game's packets are.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(ServerStore.Terms))]
[JsonSerializable(typeof(StoredSave))]
[JsonSerializable(typeof(ServerStore.Mailbox))]
[JsonSerializable(typeof(LocalAccount.Profile))]
[JsonSerializable(typeof(GameApi.Post))]
internal sealed partial class LocalJson : JsonSerializerContext;
