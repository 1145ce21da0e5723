using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace PellinoMagnar.LocalServices;

/// <summary>
/// The game server, in this process and on a free loopback port. The port is open at once and the rest starts in the
/// background; a request that comes early simply waits in the socket's queue.
/// </summary>
public sealed class LocalGameServer : IDisposable
{
    public const int LargestRequest = 4 << 20;

    private readonly Socket m_listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Task<WebApplication> m_started;

    /// <exception cref="SocketException">There is no port to be had.</exception>
    public LocalGameServer(ServerStore store)
    {
        Store = store;
        m_listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        m_listener.Listen();
        Address = $"http://{m_listener.LocalEndPoint}";
        m_started = Task.Run(start);
    }

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public string Address { get; }

    public ServerStore Store { get; }

    public Task Started => m_started;

    public void Dispose() => Task.Run(stop).Wait();

    private async Task<WebApplication> start()
    {
        try
        {
            WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(
                new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
            builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, Embedded>();
            builder.WebHost.UseKestrelCore()
                .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => m_listener)
                .ConfigureKestrel(kestrel =>
                {
                    kestrel.Listen(m_listener.LocalEndPoint!);
                    kestrel.Limits.MaxRequestBodySize = LargestRequest;
                });

            WebApplication app = builder.Build();
            new GameApi(Store, Address).MapTo(app);
            app.MapGet("/pages/{language}/{name}", ServerPages.Serve);
            await app.StartAsync();
            return app;
        }
        catch
        {
            // Or the requests in the queue would wait for their time-out.
            m_listener.Dispose();
            throw;
        }
    }

    private async Task stop()
    {
        await Started.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (m_started.IsCompletedSuccessfully)
            await m_started.Result.DisposeAsync();
        m_listener.Dispose();
    }

    /// <summary>The default lifetime would take SIGINT and SIGTERM away from the game.</summary>
    private sealed class Embedded : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
