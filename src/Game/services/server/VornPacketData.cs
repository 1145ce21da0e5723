using System.Text.Encodings.Web;

namespace PellinoMagnar.Services;

/// <summary>A reply of the game server: the result from its header, and its deciphered body.</summary>
public sealed record VornPacketData(MagnarResultCode Result, byte[] Data)
{
    public const string ResultHeader = "ErrorCode";
    public const string CipherHeader = "IsEncrypt";

    /// <summary>
    /// How records are written and read on the wire. It knows only the packets in <see cref="PacketJson"/>.
    /// </summary>
    public static JsonSerializerOptions Json { get; } = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        PropertyNameCaseInsensitive = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = PacketJson.Default,
    };

    /// <summary>The header's result wins over one in the body.</summary>
    /// <exception cref="JsonException">The body is not such a record.</exception>
    public T GetResponse<T>() where T : ResponseBase
    {
        var record = (JsonTypeInfo<T>)Json.GetTypeInfo(typeof(T));
        T response = JsonSerializer.Deserialize(Data, record) ?? throw new JsonException("The reply holds no record.");
        response.Result = Result;
        return response;
    }
}

public static class ResponseReader
{
    /// <summary>Raises an error when a header is missing or unknown, or the body cannot be deciphered.</summary>
    public static VornPacketData GetResponsePacket(this HttpTransfer transfer)
    {
        MagnarResultCode result = transfer.GetHeader(VornPacketData.ResultHeader).ToEnum<MagnarResultCode>();
        string isEncrypt = transfer.GetHeader(VornPacketData.CipherHeader)
            ?? throw new InvalidDataException($"The reply has no {VornPacketData.CipherHeader} header.");
        return new(result, isEncrypt.ToBoolean() ? VornSession.Cipher.Decrypt(transfer.Body) : transfer.Body);
    }
}
