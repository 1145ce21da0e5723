using System.Collections.Specialized;
using System.Net;

namespace PellinoMagnar.LocalServices;

/// <summary>One request, as a handler of the game server sees it.</summary>
/// <param name="route">The values of the placeholders in the path's template.</param>
internal sealed class ServerRequest(HttpListenerRequest request, IReadOnlyDictionary<string, string> route)
{
    public IReadOnlyDictionary<string, string> Route => route;

    /// <summary>Decoded; a name is found in any case, and a name sent twice has its values joined by commas.</summary>
    public NameValueCollection Query => request.QueryString;

    public string? ContentType => request.ContentType;

    public bool HasHeader(string name) => request.Headers[name] is not null;

    /// <summary>
    /// The whole body. One larger than <see cref="LocalGameServer.LargestRequest"/> is refused as soon as that shows,
    /// from its length if it gives one, or else once that much has come.
    /// </summary>
    /// <exception cref="InvalidDataException">The body is too large.</exception>
    public async Task<byte[]> ReadBody()
    {
        if (request.ContentLength64 > LocalGameServer.LargestRequest)
            throw tooLarge();

        using var body = new MemoryStream((int)Math.Max(request.ContentLength64, 0));
        byte[] chunk = new byte[64 << 10];
        int count;
        while ((count = await request.InputStream.ReadAsync(chunk)) > 0)
        {
            if (body.Length + count > LocalGameServer.LargestRequest)
                throw tooLarge();
            body.Write(chunk, 0, count);
        }

        return body.ToArray();
    }

    private static InvalidDataException tooLarge() =>
        new($"The request is larger than {LocalGameServer.LargestRequest} bytes.");
}
