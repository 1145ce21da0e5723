/*
 * Runs a small web server inside the test process on a loopback port. A request is read whole,
 * noted in m_requests and passed to Script, whose Answer sets the delay, the hang-up or the
 * status, headers and body. Script can be replaced between requests, and For points a player's
 * settings at Address.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace PellinoMagnar.Tests;

/// <summary>An HTTP server that notes what it is sent and answers as the test says. By default: Ok and "{}".</summary>
public sealed class ScriptedServer : IDisposable
{
    /// <summary>
    /// Filled by the server's threads while the test reads it, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<Request> m_requests = new();
    private readonly CancellationTokenSource m_stop = new();
    private readonly WebApplication m_app;

    public ScriptedServer(Func<Request, Answer>? script = null)
    {
        Script = script ?? (_ => new Answer());
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system choose a free one, so Address can be read only after the start.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        m_app = builder.Build();
        m_app.Run(serve);
        // Started on the thread pool, where no synchronization context of the caller can be
        // blocked by this Wait.
        Task.Run(() => m_app.StartAsync()).Wait();
        Address = m_app.Urls.Single();
    }

    public Func<Request, Answer> Script { get; set; }
    public string Address { get; }
    public IReadOnlyCollection<Request> Requests => m_requests;

    /// <param name="line">Verb and path, such as "POST /api/Save".</param>
    public int Count(string line) => m_requests.Count(request => request.Line == line);

    /// <summary>The options for a player who talks to this server.</summary>
    public PlayerOptions For(PlayerOptions options) =>
        options with { Settings = settings => settings with { LauncherServerHost = Address } };

    public void Dispose()
    {
        // Cancelling first releases answers still held back, such as Never; otherwise the shutdown
        // would wait for their requests.
        m_stop.Cancel();
        Task.Run(() => m_app.DisposeAsync().AsTask()).Wait();
    }

    private async Task serve(HttpContext context)
    {
        HttpRequest sent = context.Request;
        var request = new Request(
            $"{sent.Method} {sent.Path}",
            sent.QueryString.ToString(),
            sent.Headers.ToDictionary(header => header.Key, header => header.Value.ToString()),
            await new StreamReader(sent.Body).ReadToEndAsync());
        // Noted before Script runs, so a request that is held back or cut off is counted as well.
        m_requests.Enqueue(request);

        Answer answer = Script(request);
        await answer.After.WaitAsync(m_stop.Token);
        if (answer.HangsUp)
        {
            // Drops the connection, so the client gets a broken transfer and no status.
            context.Abort();
            return;
        }

        context.Response.StatusCode = answer.Status;
        context.Response.Headers["ErrorCode"] = answer.ErrorCode;
        context.Response.Headers["IsEncrypt"] = answer.IsEncrypt;
        await context.Response.WriteAsync(answer.Body);
    }

    public sealed record Request(string Line, string Query, Dictionary<string, string> Headers, string Body);

    /// <summary>A header that is null is left out.</summary>
    public sealed record Answer(
        string Body = "{}", string? ErrorCode = "Ok", string? IsEncrypt = "false", int Status = 200)
    {
        /// <summary>Needs <see cref="Player.WaitsForBackgroundWork"/> switched off.</summary>
        public static Answer Never => new() { After = new TaskCompletionSource().Task };

        public Task After { get; init; } = Task.CompletedTask;
        public bool HangsUp { get; init; }
    }
}
