namespace PellinoMagnar.LocalServices;

/// <summary>The web pages that the game links to: a text from Pages/ set into the common layout.</summary>
internal static class ServerPages
{
    /// <summary>Answers "/pages/{language}/{name}".</summary>
    public static Task<ServerReply> Serve(ServerRequest request)
    {
        string language = request.Route["language"];
        if (read($"{request.Route["name"]}.{language}") is not { } text)
            return Task.FromResult(ServerReply.NotFound);

        string page = read("layout")!.Replace("{language}", language).Replace("{text}", text);
        return Task.FromResult(ServerReply.Text("text/html; charset=utf-8", page));
    }

    private static string? read(string name)
    {
        using Stream? stream = typeof(ServerPages).Assembly.GetManifestResourceStream(name);
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }
}
