using System.Net.Http.Headers;

namespace PellinoMagnar.Services;

/// <summary>
/// One HTTP exchange, run off the main thread and polled on it. It raises nothing: whatever goes wrong, from a
/// malformed address to an oversized reply, ends in <see cref="Error"/>. Disposing aborts it.
/// </summary>
public sealed class HttpTransfer : IDisposable
{
    public const string HostNotResolved = "Couldn't resolve host name";
    public const int LargestReply = 8 << 20;
    public const int NotFound = 404;

    private readonly CancellationTokenSource m_abort = new();
    private readonly Task<Reply> m_exchange;
    private Reply? m_reply;

    /// <param name="prepare">Adds the content and the headers.</param>
    /// <param name="after">A transfer that must not be overtaken: this one sets out when that one has ended.</param>
    public HttpTransfer(
        HttpMethod method, string url, Action<HttpRequestMessage>? prepare = null, HttpTransfer? after = null)
    {
        var request = new HttpRequestMessage { Method = method };
        prepare?.Invoke(request);
        Clients clients = Runtime.Current.State<Clients>();
        (Task? predecessor, CancellationToken abort) = (after?.m_exchange, m_abort.Token);
        m_exchange = Task.Run(() => exchange(clients, request, url, predecessor, abort));
        Runtime.Current.Background.WhenDone(m_exchange, done => m_reply ??= done.Result);
    }

    public bool IsDone => m_reply is not null;

    /// <summary>0 until the transfer is done, and when no reply came.</summary>
    public int Status => m_reply?.Status ?? 0;

    /// <summary>Null while the transfer runs, and after a reply with a success status.</summary>
    public string? Error => m_reply?.Error;

    public byte[] Body => m_reply?.Body ?? [];

    public string? GetHeader(string name) =>
        m_reply?.Headers is { } headers && headers.TryGetValues(name, out var values) ? values.First() : null;

    /// <summary>
    /// For a routine: goes on when the transfer is done, or has been given up after the usual time-out.
    /// </summary>
    public Wait WaitUntilDone()
    {
        Clock clock = Runtime.Current.Clock;
        double deadline = clock.RealTime + VornConstants.CommunicationContract.SERVER_WAIT_SEC;
        return Wait.Until(() =>
        {
            if (!IsDone && clock.RealTime >= deadline)
                giveUp("The server did not answer in time.");
            return IsDone;
        });
    }

    /// <summary>Holds up the calling thread. Only for the end of a run, when no frame will come any more.</summary>
    public void Block(TimeSpan atMost) => m_exchange.Wait(atMost);

    public void Dispose() => giveUp("The transfer was aborted.");

    private static async Task<Reply> exchange(
        Clients clients, HttpRequestMessage request, string url, Task? predecessor, CancellationToken abort)
    {
        try
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
                return new Reply(Error: "The address is not an http or https address.");
            if (predecessor is not null)
                await predecessor.WaitAsync(abort);

            request.RequestUri = address;
            using HttpResponseMessage response =
                await clients.For(address).SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort);
            int status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return new Reply(status, $"HTTP {status} {response.ReasonPhrase}");

            await response.Content.LoadIntoBufferAsync(LargestReply, abort);
            return new Reply(status, null, response.Headers, await response.Content.ReadAsByteArrayAsync(abort));
        }
        catch (Exception error)
        {
            bool unresolved = error is HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError };
            return new Reply(Error: unresolved ? HostNotResolved : error.Message);
        }
        finally
        {
            request.Dispose();
        }
    }

    private void giveUp(string reason)
    {
        m_reply ??= new Reply(Error: reason);
        m_abort.Cancel();
    }

    private sealed record Reply(int Status = 0, string? Error = null, HttpHeaders? Headers = null, byte[]? Body = null);

    /// <summary>A system-wide proxy cannot reach this machine's loopback, so that gets a client without one.</summary>
    private sealed class Clients : IDisposable
    {
        private readonly HttpClient m_direct = create(useProxy: false);
        private readonly HttpClient m_outside = create(useProxy: true);

        public HttpClient For(Uri address) => address.IsLoopback ? m_direct : m_outside;

        public void Dispose()
        {
            m_direct.Dispose();
            m_outside.Dispose();
        }

        private static HttpClient create(bool useProxy) =>
            new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false })
            {
                Timeout = Timeout.InfiniteTimeSpan,
            };
    }
}
