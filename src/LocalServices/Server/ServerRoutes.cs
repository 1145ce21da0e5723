using System.Net;

namespace PellinoMagnar.LocalServices;

/// <summary>
/// The paths that the game server answers, each a template such as "/saves/{user}" whose placeholders take one
/// segment each. Fixed segments match in any case, and a trailing slash makes no difference.
/// </summary>
internal sealed class ServerRoutes
{
    private static readonly Handler s_notFound = _ => Task.FromResult(ServerReply.NotFound);
    private static readonly Dictionary<string, string> s_noValues = [];

    private readonly List<Route> m_routes = [];

    public delegate Task<ServerReply> Handler(ServerRequest request);

    public void MapGet(string template, Handler handle) => m_routes.Add(new("GET", segmentsOf(template), handle));

    public void MapPost(string template, Handler handle) => m_routes.Add(new("POST", segmentsOf(template), handle));

    /// <summary>
    /// The handler for that verb and path, with the values of its placeholders. A path that no template fits is
    /// answered 404, a verb that its templates do not take 405.
    /// </summary>
    /// <param name="path">As it came, with its segments still escaped.</param>
    public (Handler Handle, IReadOnlyDictionary<string, string> Values) Find(string verb, string path)
    {
        // Split before unescaping, so that an escaped slash stays within its segment.
        string[] segments = [.. segmentsOf(path).Select(Uri.UnescapeDataString)];
        List<string> verbs = [];
        foreach (Route route in m_routes)
        {
            if (valuesOf(route.Template, segments) is not { } values)
                continue;
            if (route.Verb == verb)
                return (route.Handle, values);
            verbs.Add(route.Verb);
        }

        return (verbs.Count == 0 ? s_notFound : notAllowed(verbs), s_noValues);
    }

    private static string[] segmentsOf(string path) => path.Trim('/').Split('/');

    private static Dictionary<string, string>? valuesOf(string[] template, string[] segments)
    {
        if (template.Length != segments.Length)
            return null;

        Dictionary<string, string> values = [];
        for (int i = 0; i < template.Length; i++)
        {
            if (template[i] is ['{', .. var name, '}'] && segments[i] != "")
                values[name] = segments[i];
            else if (!template[i].Equals(segments[i], StringComparison.OrdinalIgnoreCase))
                return null;
        }

        return values;
    }

    private static Handler notAllowed(List<string> verbs)
    {
        var reply = new ServerReply(HttpStatusCode.MethodNotAllowed, null, [])
        {
            Headers = new Dictionary<string, string> { ["Allow"] = string.Join(", ", verbs) },
        };
        return _ => Task.FromResult(reply);
    }

    private sealed record Route(string Verb, string[] Template, Handler Handle);
}
