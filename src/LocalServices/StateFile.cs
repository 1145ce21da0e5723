using System.Text.Json;

namespace PellinoMagnar.LocalServices;

/// <summary>A record of a local service in a JSON file. It needs no runtime, so any thread may use it.</summary>
internal static class StateFile
{
    private static readonly JsonSerializerOptions s_json = new(VornPacketData.Json)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Null when the file is missing or does not hold such a record.</summary>
    public static T? Read<T>(string path) where T : class
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), s_json) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Takes effect completely or not at all.</summary>
    public static void Write<T>(string path, T record) =>
        UserFile.WriteWhole(path, JsonSerializer.SerializeToUtf8Bytes(record, s_json));
}
