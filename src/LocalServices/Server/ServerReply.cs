using System.Net;
using System.Text;

namespace PellinoMagnar.LocalServices;

/// <summary>What the game server answers: a status, headers, and a body with its type unless it is empty.</summary>
internal sealed record ServerReply(HttpStatusCode Status, string? ContentType, byte[] Body)
{
    public static ServerReply NotFound { get; } = new(HttpStatusCode.NotFound, null, []);

    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public static ServerReply Text(string contentType, string text) =>
        new(HttpStatusCode.OK, contentType, Encoding.UTF8.GetBytes(text));
}
