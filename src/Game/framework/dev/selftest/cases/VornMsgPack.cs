using MessagePack;
using MessagePack.Resolvers;

namespace PellinoMagnar.Framework;

/// <summary>Packs the public members of a record, inherited ones too, as a MessagePack map by name.</summary>
public sealed class VornMsgPack : ATestCode
{
    public static byte[] Pack<T>(T tObj) => MessagePackSerializer.Serialize(tObj, ContractlessStandardResolver.Options);

    /// <exception cref="MessagePackSerializationException">The bytes are no such record.</exception>
    public static T Unpack<T>(byte[] byteBuffer) =>
        MessagePackSerializer.Deserialize<T>(byteBuffer, ContractlessStandardResolver.Options);
}
