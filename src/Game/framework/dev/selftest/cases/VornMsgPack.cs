using MessagePack;
using MessagePack.Resolvers;

namespace PellinoMagnar.Framework;

/// <summary>
/// Packs the public members of a record marked <see cref="MessagePackObjectAttribute"/>, inherited ones too, as a
/// MessagePack map by name. The packing of each such record is written when the game is built, so that nothing is
/// compiled for it while the game runs.
/// </summary>
public sealed class VornMsgPack : ATestCode
{
    private static readonly MessagePackSerializerOptions s_options = MessagePackSerializerOptions.Standard
        .WithResolver(CompositeResolver.Create(GeneratedMessagePackResolver.Instance, BuiltinResolver.Instance));

    /// <exception cref="MessagePackSerializationException">The record is of a kind that cannot be packed.</exception>
    public static byte[] Pack<T>(T tObj) => MessagePackSerializer.Serialize(tObj, s_options);

    /// <exception cref="MessagePackSerializationException">The bytes are no such record.</exception>
    public static T Unpack<T>(byte[] byteBuffer) => MessagePackSerializer.Deserialize<T>(byteBuffer, s_options);
}
