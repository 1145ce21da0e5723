using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace PellinoMagnar.LocalServices;

/// <summary>The web pages that the game links to: a text from Pages/ set into the common layout.</summary>
internal static class ServerPages
{
    public static Task Serve(HttpContext context)
    {
        string? language = context.GetRouteValue("language") as string;
        if (read($"{context.GetRouteValue("name")}.{language}") is not { } text)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        context.Response.ContentType = "text/html; charset=utf-8";
        return context.Response.WriteAsync(read("layout")!.Replace("{language}", language).Replace("{text}", text));
    }

    private static string? read(string name)
    {
        using Stream? stream = typeof(ServerPages).Assembly.GetManifestResourceStream(name);
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }
}
