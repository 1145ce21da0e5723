/*
 * Rewrites a file in place with one kind of damage. The first three kinds work on raw bytes and
 * leave JSON that cannot be relied on to parse; the others parse the file, walk its tree and write
 * it back well formed. The walk also goes into packed data, so a save inside another file is
 * damaged in the same way.
 */
using System.Text;

namespace PellinoMagnar.Tests;

/// <summary>
/// The order matters: IsUnreadable takes everything up to Garbled, so a new kind that keeps the
/// JSON well formed belongs after it.
/// </summary>
public enum Damage
{
    Emptied,
    Cut,
    Garbled,

    // The rest leave well-formed JSON.
    NegativeNumbers,
    /// <summary>
    /// A number above 1e9 becomes long.MaxValue and a smaller one int.MaxValue, so a field that
    /// held a small number still gets one that fits an int.
    /// </summary>
    HugeNumbers,
    NonsenseTexts,
    DoubledLists,
    /// <summary>
    /// The null goes first: [a, b] becomes [null, a, b].
    /// </summary>
    NullsInLists,
}

/// <summary>Does a <see cref="Damage"/> to a file.</summary>
internal static class FileDamage
{
    // An id without a sign would only fail to parse, and other stars would lead away from the damaged stage.
    private static readonly string[] s_spared =
        ["m_uid", "ManagerUID", "Index", "LastIndex", "ConfirmIndexList", "PrestigeLevel", "FileName"];

    public static bool IsUnreadable(this Damage damage) => damage <= Damage.Garbled;

    public static void DoTo(this Damage damage, string file)
    {
        byte[] bytes = File.ReadAllBytes(file);
        // Garbled replaces every seventh byte from index 3 on: index 3 becomes 93, and index 10
        // becomes 310 - 256 = 54.
        File.WriteAllBytes(file, damage switch
        {
            Damage.Emptied => [],
            Damage.Cut => bytes[..(bytes.Length / 2)],
            Damage.Garbled => [.. bytes.Select((value, i) => i % 7 == 3 ? (byte)(i * 31) : value)],
            _ => distort(bytes, damage),
        });
    }

    private static byte[] distort(byte[] json, Damage damage)
    {
        // JSON with comments would make Parse throw without this option.
        JsonNode? tree = JsonNode.Parse(json, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip });
        return Encoding.UTF8.GetBytes(distort(tree, "", damage)!.ToJsonString());
    }

    /// <summary>
    /// The first arm that fits wins, so a spared name keeps its whole value. Packed values are
    /// unpacked, distorted and packed again, which keeps the wrapping valid. Nodes are cloned or
    /// built anew because a JsonNode can have only one parent.
    /// </summary>
    private static JsonNode? distort(JsonNode? node, string name, Damage damage) => (node, damage) switch
    {
        _ when s_spared.Contains(name) => node?.DeepClone(),
        (JsonObject members, _) => new JsonObject(
            members.Select(member => KeyValuePair.Create(member.Key, distort(member.Value, member.Key, damage)))),
        (JsonArray list, Damage.DoubledLists) => distortAll([.. list, .. list], damage),
        (JsonArray list, Damage.NullsInLists) => distortAll([null, .. list], damage),
        (JsonArray list, _) => distortAll([.. list], damage),

        // A save's packed entries, and the save inside a cloud copy.
        (JsonValue packed, _) when name == "Contents" => Convert.ToBase64String(
            UtilCode.Compress(distort(UtilCode.Decompress(Convert.FromBase64String((string)packed!)), damage))),
        (JsonValue bundle, _) when name == "Bundle" =>
            Encoding.UTF8.GetString(distort(Encoding.UTF8.GetBytes((string)bundle!), damage)),

        (JsonValue value, Damage.NegativeNumbers) when value.TryGetValue(out double _) => -7,
        (JsonValue value, Damage.HugeNumbers) when value.TryGetValue(out double number) =>
            number > 1e9 ? long.MaxValue : int.MaxValue,
        (JsonValue value, Damage.NonsenseTexts) when value.TryGetValue(out string? _) => "-5",
        _ => node?.DeepClone(),
    };

    /// <summary>
    /// Items get an empty name, so they are judged by their kind alone; a null item stays null.
    /// </summary>
    private static JsonArray distortAll(JsonNode?[] items, Damage damage) =>
        [.. items.Select(item => distort(item, "", damage))];
}
