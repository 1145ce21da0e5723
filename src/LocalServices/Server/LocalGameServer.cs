using System.Net;
using System.Net.Sockets;

namespace PellinoMagnar.LocalServices;

/// <summary>
/// The game server, in this process and on a free loopback port. The port is open at once and the rest starts in the
/// background; a request that comes early simply waits in the listener's queue.
/// </summary>
public sealed class LocalGameServer : IDisposable
{
    public const int LargestRequest = 4 << 20;

    private const int PortTries = 8;

    private static readonly TimeSpan s_answerGrace = TimeSpan.FromSeconds(5);

    private readonly HttpListener m_listener;
    private readonly Task m_started;
    private readonly Lock m_lock = new();
    private readonly HashSet<Task> m_answering = [];
    private Task m_accepting = Task.CompletedTask;
    private bool m_isStopping;

    /// <exception cref="SocketException">There is no port to be had.</exception>
    /// <exception cref="HttpListenerException">Each free port that was found was taken before it opened.</exception>
    public LocalGameServer(ServerStore store)
    {
        Store = store;
        (m_listener, int port) = listen();
        Address = $"http://{IPAddress.Loopback}:{port}";
        m_started = Task.Run(start);
    }

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public string Address { get; }

    public ServerStore Store { get; }

    public Task Started => m_started;

    /// <summary>Lets the requests under way finish, for a few seconds at most, and closes the port.</summary>
    public void Dispose() => Task.Run(stop).Wait();

    /// <summary>
    /// The listener cannot be given port 0 to choose one itself. So a socket takes a free port and lets it go for the
    /// listener to open; should another program take it in between, another port is tried.
    /// </summary>
    private static (HttpListener Listener, int Port) listen()
    {
        for (int tries = 1; ; tries++)
        {
            int port;
            using (var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
            {
                socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
                port = ((IPEndPoint)socket.LocalEndPoint!).Port;
            }

            // Only requests that name this host are answered, which also keeps out a web page whose own name has
            // been made to lead here.
            var listener = new HttpListener { IgnoreWriteExceptions = true };
            listener.Prefixes.Add($"http://{IPAddress.Loopback}:{port}/");
            try
            {
                listener.Start();
                return (listener, port);
            }
            catch (HttpListenerException) when (tries < PortTries)
            {
                listener.Close();
            }
        }
    }

    private void start()
    {
        var routes = new ServerRoutes();
        new GameApi(Store, Address).MapTo(routes);
        routes.MapGet("/pages/{language}/{name}", ServerPages.Serve);
        m_accepting = acceptAll(routes);
    }

    private async Task acceptAll(ServerRoutes routes)
    {
        while (true)
        {
            HttpListenerContext context;
            try
            {
                context = await m_listener.GetContextAsync();
            }
            catch (Exception error) when (error is ObjectDisposedException or HttpListenerException && m_isStopping)
            {
                return;
            }

            lock (m_lock)
            {
                if (m_isStopping)
                {
                    context.Response.Abort();
                    continue;
                }

                // Off this loop, since the store reads and writes its files while it answers.
                Task answering = Task.Run(() => answer(context, routes));
                m_answering.Add(answering);
                answering.ContinueWith(done => forget(done), TaskScheduler.Default);
            }
        }
    }

    private void forget(Task answering)
    {
        lock (m_lock)
            m_answering.Remove(answering);
    }

    private static async Task answer(HttpListenerContext context, ServerRoutes routes)
    {
        HttpListenerResponse response = context.Response;
        try
        {
            (ServerRoutes.Handler handle, IReadOnlyDictionary<string, string> values) =
                routes.Find(context.Request.HttpMethod, context.Request.Url!.AbsolutePath);
            var request = new ServerRequest(context.Request, values);
            ServerReply reply;
            try
            {
                reply = await handle(request);
            }
            catch (Exception)
            {
                // The handlers answer whatever a client may have got wrong; anything else is this server's fault.
                reply = new ServerReply(HttpStatusCode.InternalServerError, null, []);
            }

            response.StatusCode = (int)reply.Status;
            foreach ((string name, string value) in reply.Headers)
                response.Headers[name] = value;
            if (reply.ContentType is { } type)
                response.ContentType = type;
            response.ContentLength64 = reply.Body.Length;

            // The listener drops a connection that has been idle for 15 s, which no setting changes, and the client
            // would find out only when it next tried it. Nor must the listener read a refused body to its end to take
            // another request. On the loopback a new connection costs next to nothing.
            response.KeepAlive = false;
            await response.OutputStream.WriteAsync(reply.Body);
            response.Close();
        }
        catch (Exception)
        {
            // The client has gone, or the port is closing: nothing more can be said.
            response.Abort();
        }
    }

    private async Task stop()
    {
        await m_started.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        Task[] answering;
        lock (m_lock)
        {
            m_isStopping = true;
            answering = [.. m_answering];
        }

        // A client that stalls in the middle of its request is not waited for long: closing cuts it off.
        await Task.WhenAll(answering).WaitAsync(s_answerGrace).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        m_listener.Close();
        await m_accepting;
    }
}
